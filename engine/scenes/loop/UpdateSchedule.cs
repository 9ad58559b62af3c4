using System.Runtime.CompilerServices;

namespace Veltrane.Engine.Scenes;

/// <summary>A component's index in each of the three update lists.</summary>
[InlineArray(3)]
internal struct UpdateSlots
{
    private int _first;
}

/// <summary>The running components that have one kind of update, by class order and then as they were enabled.</summary>
internal sealed class UpdateSchedule(Callback callback, int slot)
{
    public static readonly UpdateSchedule Fixed = new(Callback.FixedUpdate, 0);
    public static readonly UpdateSchedule Frame = new(Callback.Update, 1);
    public static readonly UpdateSchedule Late = new(Callback.LateUpdate, 2);

    private static readonly List<Component> Unstarted = [];

    // A component that leaves is replaced by null, and the gap is closed when the list is next run.
    private readonly SortedList<int, List<Component?>> _byOrder = [];

    public static void Set(Component component, bool running)
    {
        var kind = component.Kind;
        if (running && !component.HasStarted)
        {
            if (kind.Starts)
                Unstarted.Add(component);
            else
                component.HasStarted = true;
        }
        if (kind.UpdatesFixed)
            Fixed.SetMember(component, running);
        if (kind.Updates)
            Frame.SetMember(component, running);
        if (kind.UpdatesLate)
            Late.SetMember(component, running);
    }

    /// <summary>Starts what is waiting to, including whatever those starts bring to life.</summary>
    public static void StartNewcomers()
    {
        while (Unstarted.Count > 0)
        {
            using var batch = Scratch<Component>.Rent();
            batch.Items.AddRange(Unstarted);
            Unstarted.Clear();
            Activation.SortByCreation(batch.Items);
            foreach (var component in batch.Items)
            {
                if (component.HasStarted || !component.IsActiveAndEnabled)
                    continue;
                component.HasStarted = true;
                component.Call(Callback.Start);
            }
        }
    }

    /// <summary>Calls the members. One that joins its list meanwhile waits for the next run.</summary>
    public void Run()
    {
        StartNewcomers();
        for (var i = 0; i < _byOrder.Count; i++)
        {
            var order = _byOrder.GetKeyAtIndex(i);
            Run(_byOrder.GetValueAtIndex(i));
            i = _byOrder.IndexOfKey(order); // an earlier order may have appeared
        }
    }

    private void Run(List<Component?> members)
    {
        var count = 0;
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is not { } member)
                continue;
            if (i != count)
                (members[count], member.Slots[slot]) = (member, count);
            count++;
        }
        members.RemoveRange(count, members.Count - count);

        for (var i = 0; i < count; i++)
            if (members[i] is { HasStarted: true } member)
                member.Call(callback);
    }

    private void SetMember(Component component, bool running)
    {
        if (!_byOrder.TryGetValue(component.Kind.UpdateOrder, out var members))
            _byOrder.Add(component.Kind.UpdateOrder, members = []);
        if (running)
        {
            component.Slots[slot] = members.Count;
            members.Add(component);
        }
        else
            members[component.Slots[slot]] = null;
    }
}
