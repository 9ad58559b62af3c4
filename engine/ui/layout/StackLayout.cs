/*
 * Lines up its members along Axis and sizes them separately on the other axis. Both Measure and
 * Arrange go through MeasureMembers, which returns the total and leaves each member's size in
 * _sizes. ArrangeAlong and ArrangeAcross then read that list, so it must have been filled for the
 * same members and axis just before.
 */
namespace Veltrane.Engine.UI;

/// <summary>
/// A row or a column. Each child gets what it prefers; spare room goes to the flexible ones, and a shortage is taken
/// from those that can shrink.
/// </summary>
public sealed class StackLayout : LayoutGroup
{
    /// <summary>
    /// Refilled by each MeasureMembers call; an index here matches the same index in the members
    /// list.
    /// </summary>
    private readonly List<LayoutSize> _sizes = [];

    [Setting]
    public Axis Axis
    {
        get;
        set => Relayout(ref field, value);
    }

    [Setting]
    public float Spacing
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>Gives every child of a column the full width, or of a row the full height.</summary>
    [Setting]
    public bool Stretches
    {
        get;
        set => Relayout(ref field, value);
    }

    /// <summary>
    /// The members' flexible shares are not passed up, so this stack takes spare room from a parent
    /// only if a LayoutElement gives it a share.
    /// </summary>
    public override LayoutSize Measure(Axis axis)
    {
        var content = MeasureMembers(CollectMembers(), axis);
        var padding = Padding.Along(axis);
        return new(content.Min + padding, content.Preferred + padding);
    }

    protected internal override void Arrange(Axis axis)
    {
        var members = CollectMembers();
        var total = MeasureMembers(members, axis);
        if (axis == Axis)
            ArrangeAlong(members, total);
        else
            ArrangeAcross(members, axis);
    }

    /// <summary>
    /// Along the stack sizes add up, with the gaps in both minimum and preferred so that they never
    /// shrink; across it the largest member decides.
    /// </summary>
    private LayoutSize MeasureMembers(List<RectTransform> members, Axis axis)
    {
        _sizes.Clear();
        var gaps = axis == Axis ? Spacing * Math.Max(0, members.Count - 1) : 0;
        var total = new LayoutSize(gaps, gaps);
        foreach (var member in members)
        {
            var size = LayoutEngine.Measure(member, axis);
            _sizes.Add(size);
            total =
                axis == Axis
                    ? new(total.Min + size.Min, total.Preferred + size.Preferred, total.Flexible + size.Flexible)
                    : new(Math.Max(total.Min, size.Min), Math.Max(total.Preferred, size.Preferred));
        }

        return total;
    }

    private void ArrangeAlong(List<RectTransform> members, LayoutSize total)
    {
        var room = Room(Axis);
        // The share of the way from minimum to preferred that the room allows. Members of (50,
        // 100) and (50, 200) without spacing in a room of 200 get (200 - 100) / (300 - 100) = 0.5,
        // so 75 and 125. Below the total minimum it stays 0 and the members overflow.
        var granted =
            total.Preferred > total.Min ? Math.Clamp((room - total.Min) / (total.Preferred - total.Min), 0, 1) : 1;
        // Spare room per unit of flexibility; once it is handed out nothing is left over, so
        // alignment has no effect.
        var bonus = total.Flexible > 0 ? Math.Max(0, room - total.Preferred) / total.Flexible : 0;
        var position = Start(Axis, float.Lerp(total.Min, total.Preferred, granted) + bonus * total.Flexible);
        for (var i = 0; i < members.Count; i++)
        {
            var length = float.Lerp(_sizes[i].Min, _sizes[i].Preferred, granted) + bonus * _sizes[i].Flexible;
            members[i].Place(Axis, position, length);
            position += length + Spacing;
        }
    }

    private void ArrangeAcross(List<RectTransform> members, Axis axis)
    {
        var room = Room(axis);
        for (var i = 0; i < members.Count; i++)
        {
            var (min, preferred, flexible) = _sizes[i];
            // Without stretching, a member gets its preferred length cut to the room, but not
            // below its minimum: (40, 100) gets 70 in a room of 70, and 40 in a room of 30.
            var length = Stretches || flexible > 0 ? Math.Max(0, room) : Math.Max(min, Math.Min(preferred, room));
            members[i].Place(axis, Start(axis, length), length);
        }
    }
}
