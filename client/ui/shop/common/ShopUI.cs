namespace Veltrane.Client.UI;

/// <summary>Chores that the shop's and the journal's windows share.</summary>
internal static class ShopUI
{
    public static string FreeCaption => Localization.Get("free").ToUpperInvariant();

    /// <summary>Says in red, at the bottom, why nothing has happened.</summary>
    public static void Complain(string textKey, HintIcon icon = HintIcon.Error) =>
        InterfaceController.OpenPanel(new HintPanelSetup(Localization.Get(textKey), HintAction.None, icon, UIColor.Red, HintPosition.Bottom));

    /// <summary>Writes a text, or hides the label for none.</summary>
    public static void ShowText(this Label? label, string? text)
    {
        label?.SceneObject.Active = text is not null;
        label?.Text = text ?? "";
    }

    /// <summary>Shows a resource's sprite, or hides the image for none.</summary>
    public static void ShowSprite(this Image? image, ResourceConfig? resource)
    {
        image?.Sprite = ResourcesManager.GetSprite(resource);
        image?.SceneObject.Active = image.Sprite is not null;
    }

    /// <summary>A pool of copies of a template, which stand under their parent in the order in which they are taken.</summary>
    public static ComponentObjectPool<T> PoolUnder<T>(this T template, SceneMember parent)
        where T : Component
    {
        var pool = new ComponentObjectPool<T>(() => template.Instantiate(parent));
        pool.ItemGet += view => view.Transform.MakeLastSibling();
        return pool;
    }

    /// <summary>Shows and fills a view when the list gives it a row, and hides it when the list takes the row away.</summary>
    public static void Bind<T>(this RecyclingScroll list, T[] views, Action<T, int> fill)
        where T : Component
    {
        list.OnElementDisabled += view => views[view].SceneObject.Active = false;
        list.OnElementEnabled += (view, row) =>
        {
            views[view].SceneObject.Active = true;
            fill(views[view], row);
        };
    }
}
