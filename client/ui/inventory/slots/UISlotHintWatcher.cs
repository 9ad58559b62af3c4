/*
 * Watches the player's equipment and switches the error objects on while a shield is worn together
 * with a weapon whose kind restricts it. OnStart draws the first result silently; Update repeats
 * the check on the frames that UILib.IsFrame30 picks and shows the message when a restriction
 * begins. With the alias None the marks are hidden and the polling is skipped.
 */
namespace Veltrane.Client.UI;

/// <summary>Marks the shield's cell, and says why, while the weapon in hand leaves no hand for the shield.</summary>
public sealed class UISlotHintWatcher : Component, IPointerClickHandler
{
    [Setting]
    internal SkillAlias _skillAlias;

    [Setting]
    internal string _messageLocalization = "";

    [Setting]
    internal SceneObject[] _errorObjects = [];

    [Setting]
    internal Button? _button;

    [Setting]
    internal Label? _errorCaption;

    /// <summary>
    /// The last result, kept so that the message comes once at the change and not at each check.
    /// </summary>
    private bool _wasRestricted;

    public enum SkillAlias
    {
        None,
        ShieldRestrictedSkillId,
    }

    public static IReadOnlyDictionary<SkillAlias, string> DictionaryLocalization { get; } =
        new Dictionary<SkillAlias, string> { [SkillAlias.ShieldRestrictedSkillId] = "captionShieldIsUnavailable" };

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsRestricted())
            ShowMessagePanel();
    }

    protected override void OnCreate() => _button?.Clicked += ShowMessagePanel;

    protected override void OnStart()
    {
        if (_skillAlias == SkillAlias.None)
        {
            _errorObjects.SetActive(false);
            return;
        }

        _errorCaption?.Text = Localization.Get(DictionaryLocalization[_skillAlias]);
        UpdateIcon(showMessage: false);
    }

    protected override void Update()
    {
        if (_skillAlias != SkillAlias.None && UILib.IsFrame30())
            UpdateIcon(showMessage: true);
    }

    private void UpdateIcon(bool showMessage)
    {
        var isRestricted = IsRestricted();
        if (isRestricted && showMessage && !_wasRestricted)
            ShowMessagePanel();
        // Stored on the silent first check too, so a restriction already there at the start raises
        // no message in Update.
        _errorObjects.SetActive(_wasRestricted = isRestricted);
    }

    private bool IsRestricted()
    {
        if (_skillAlias != SkillAlias.ShieldRestrictedSkillId)
            throw new ArgumentOutOfRangeException(nameof(_skillAlias));

        var (equipment, constants) = (Services.Game.User.InventoryWithSlots, Globals.Configs.Constants);
        // With the weapon slot empty, the hand's kind is tested in place of a weapon.
        var weapon = equipment.ItemInSlot(constants.WeaponSlot.Required())?.ItemIdRef ?? constants.HandRef;
        // Without a shield there is no restriction, and a missing skill compares as false.
        return equipment.ItemInSlot(constants.ShieldSlot.Required()) is not null
            && weapon?.GetSkillForUser(Globals.Configs.Alias.ShieldRestrictedSkillId) > 0;
    }

    private void ShowMessagePanel() => Refusal.Show(_messageLocalization);
}
