namespace Veltrane.Client.Guidance;

/// <summary>The HUD's buttons that a new player does not see at first.</summary>
public enum RestrictionId
{
    Auto,
    Map,
    Build,
    Shop,
}

/// <summary>Shows each of its buttons only once the player has come far enough.</summary>
public sealed class OnBoardingRestrictionController : Component, INotificationListener
{
    [Setting]
    internal Entry[] _restrictions = [];

    public static bool CheckRestriction(RestrictionId id)
    {
        var onBoarding = Globals.Configs.OnBoarding;
        var restriction = id switch
        {
            RestrictionId.Auto => onBoarding.AutoButtonRestrictionIdRef,
            RestrictionId.Map => onBoarding.MapButtonRestrictionIdRef,
            RestrictionId.Build => onBoarding.BuildButtonRestrictionIdRef,
            RestrictionId.Shop => onBoarding.ShopButtonRestrictionIdRef,
            _ => null,
        };
        return restriction is null || Processor.Instance.Execute(restriction).AsBoolean();
    }

    public void OnNotification(object sender, INotificationContainer container)
    {
        if (container.Has<NotificationOnBoarding>())
            Apply();
    }

    protected override void OnEnable()
    {
        NotificationCenter.AddListener(Services.Game, this);
        Apply();
    }

    protected override void OnDisable() => NotificationCenter.RemoveListener(Services.Game, this);

    private void Apply()
    {
        foreach (var (target, type) in _restrictions)
            target.OrNull()?.Active = CheckRestriction(type);
    }

    /// <summary>A button, and what it waits for.</summary>
    public sealed record Entry(SceneObject Target, RestrictionId Type);
}
