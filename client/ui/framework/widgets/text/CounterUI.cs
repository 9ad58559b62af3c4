namespace Veltrane.Client.UI;

/// <summary>A badge with a number.</summary>
public class CounterUI : Component
{
    [Setting]
    internal Label? _counterText;

    /// <summary>Above it the badge shows the limit and a plus; 0 for none.</summary>
    [Setting]
    internal int _limit;

    [Setting]
    internal bool _disableOnZero = true;

    [Setting]
    internal SceneObject? _disableObject;

    public int Count
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            UpdateCounter();
        }
    }

    public void UpdateCounter()
    {
        if (Count != 0 || !_disableOnZero)
            _counterText?.Text = _limit > 0 && Count > _limit ? $"{_limit}+" : $"{Count}";
        if (_disableOnZero)
            _disableObject?.Active = Count != 0;
    }

    protected override void OnEnable() => UpdateCounter();
}
