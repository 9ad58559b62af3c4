namespace Veltrane.Client.UI;

/// <summary>For each of some parameters of an object, the icon of the last threshold that it has reached.</summary>
public sealed class ParametricIconDisplay : StatusDisplay
{
    [Setting]
    internal List<DisplayInfo> _displayInformation = [];

    protected override void Update()
    {
        if (Model is null)
            return;

        var isAnyIconVisible = false;
        foreach (var display in _displayInformation)
            isAnyIconVisible |= display.Show(Model.Parameters.Get(display.ParameterName));
        SetVisible(isAnyIconVisible);
    }

    /// <summary>The icon for values from one up.</summary>
    public sealed record Threshold(int ThresholdValue, SceneObject Icon);

    /// <summary>The icons of one parameter.</summary>
    public sealed record DisplayInfo(string ParameterName, List<Threshold> Thresholds, SceneObject IconRoot)
    {
        /// <summary>Says whether the value has reached any threshold.</summary>
        public bool Show(long value)
        {
            SceneObject? chosen = null;
            foreach (var (threshold, icon) in Thresholds)
                chosen = threshold <= value ? icon : chosen;
            foreach (var (_, icon) in Thresholds)
                icon.Active = icon == chosen;
            return IconRoot.Active = chosen is not null;
        }
    }
}
