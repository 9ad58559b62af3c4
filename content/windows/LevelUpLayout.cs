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
