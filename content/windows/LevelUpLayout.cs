namespace Veltrane.Content.Layouts;

/// <summary>The panel that lists what a level brings.</summary>
internal sealed class LevelUpLayout : IContentSource
{
    public void AddTo(Catalogue catalogue) =>
        catalogue.Layout<UIPanelSetupLevelUp>(() =>
            Kit.Dialog<LvlUpPanel>(
                "levelUp.title",
                (panel, body) =>
                {
                    // Hung under the line of the toasts, which a level often brings at once, rather than centred, where
                    // on a screen of 1080 units its title came under them. Six recipes and three gifts, the most a
                    // level brings, still leave its button clear of the bottom.
                    body.Transform.Parent!.Pin(Alignment.Top, 0, Theme.ToastHang + Theme.NoticeHeight + Theme.Unit / 2);
                    body.CloseButton(panel.Close);
                    var medal = body.Row().Centered().Plate(Plates.Disc, Theme.Well).Sized(Theme.SlotSize);
                    medal.Plate(Plates.Ring, Theme.Experience).Fill();
                    panel._levelText = medal.Title().Named("Level").Centered().Fill();
                    var cell = Cells.Stamp(holder => holder.ShopCell(Theme.SlotSize));
                    (panel._recipesRoot, panel._recipesSlotTemplate) = (Section(body, "levelUp.recipes"), cell);
                    (panel._itemsRoot, panel._itemsSlotTemplate) = (Section(body, "levelUp.items"), cell);
                    body.PrimaryButton("levelUp.continue", panel.Close);
                }
            )
        );

    private static LvlUpPanel.Section Section(SceneObject body, string captionKey)
    {
        var panel = body.Panel(Theme.Unit).Pad(Theme.Gap).Containing(well => well.Note(captionKey));
        return new(panel, panel.Grid().Transform);
    }
}
