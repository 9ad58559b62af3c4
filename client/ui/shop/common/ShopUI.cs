namespace Veltrane.Client.UI;

/// <summary>Chores that the shop's and the journal's windows share.</summary>
internal static class ShopUI
{
    public static string FreeCaption => Localization.Get("free").ToUpperInvariant();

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
