namespace Veltrane.Content.Layouts;

/// <summary>Bakes a layout under the name by which its setup finds it.</summary>
public static class Registration
{
    private static readonly Type[] Tooltips = [typeof(InfoItemSetup), typeof(SkillInfoSetup), typeof(AnyTextInfoSetup)];

    /// <summary>Adds the layout that a setup opens to the bundle that is always loaded.</summary>
    public static BundleContents Layout<TSetup>(this Catalogue catalogue, Func<SceneObject> build)
        where TSetup : AbstractSetup => catalogue.Bundle(StandardBundles.Preload).Layout<TSetup>(build);

    /// <summary>Adds the layout that a setup opens; one that is built in can be shown before any bundle is loaded.</summary>
    public static BundleContents Layout<TSetup>(this BundleContents contents, Func<SceneObject> build)
        where TSetup : AbstractSetup =>
        contents.Add(SimpleUIPrefabsList.AssetName(typeof(TSetup).Name), () => Checked<TSetup>(build()));

    private static SceneObject Checked<TSetup>(SceneObject root)
        where TSetup : AbstractSetup
    {
        var element =
            root.Get<AbstractSetupable<TSetup>>()
            ?? throw new ContentException($"Its root has no element that takes a {typeof(TSetup).Name}.");

        // What only flits over a window must not send away the offers beside it.
        if (element is AbstractFadePanel<TSetup> || Tooltips.Contains(typeof(TSetup)))
            element.TripleOffersPanelStatus = TripleOfferStatus.Visible;

        // The controller has one dimmer for all windows and one for all panels, so that they do not add up.
        if (typeof(TSetup).IsAssignableTo(typeof(AbstractWindowSetup)))
            root.Transform.Find("Scrim")?.SceneObject.DestroyNow();
        return root;
    }
}
