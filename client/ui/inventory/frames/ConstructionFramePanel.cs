namespace Veltrane.Client.UI;

/// <summary>A plain frame: it shows what it will be, and is built with a button once it has everything.</summary>
public sealed class ConstructionFramePanel : AbstractConstructionFramePanel
{
    /// <summary>From the smallest up.</summary>
    [Setting]
    internal SlotsContainer[] _containers = [];

    [Setting]
    internal SceneObject _helpPanel = null!;

    [Setting]
    internal UIButton _buildButton = null!;

    [Setting]
    internal ResourceObjectCameraFollower _follower = null!;

    [Setting]
    internal RawImage _followerImage = null!;

    public override InventoryWindowState WindowState => InventoryWindowState.ConstructionFrame;

    public override void Init(PanelSetup? setup, InventoryWindowUI window)
    {
        base.Init(setup, window);
        InitImage();
    }

    /// <summary>Does nothing while something is still missing; the button still takes the click then.</summary>
    public void Build() => FinishIfCompleted();

    protected override SlotsContainer GetContainer()
    {
        var needed = Recipe.Ingredients().Count;
        foreach (var container in _containers)
        {
            container.SceneObject.Active = container.Slots.Length >= needed;
            if (container.SceneObject.Active)
                return container;
        }
        throw new NotSupportedException($"Construction frame with [ {needed} ] slots is not supported");
    }

    protected override void UpdateCompletedVisuals()
    {
        base.UpdateCompletedVisuals();
        var isCompleted = IsRecipeCompleted();
        _helpPanel.Active = !isCompleted;
        // It looks as unavailable as it is while parts are missing, and still takes the click that does nothing.
        _buildButton.SetAvailable(isCompleted, isInteractive: true);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _follower.OrNull()?.Release();
    }

    private void InitImage()
    {
        _follower.Release();
        _follower.SetContent(Recipe.LocationObjectIdRef?.ResourceId);
        _followerImage.Source = _follower.GetRenderTexture();
    }
}
