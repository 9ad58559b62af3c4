/*
 * Carries an on/off flag for one mode of the player and applies it to the current user. The base
 * class does the encoding, decoding and execution; a subclass supplies a key and a Switch that
 * says what the flag changes. Stealth and sniper mode go through methods of User, while the shield
 * and automatic collection switch a configured effect directly.
 */
namespace Veltrane.Model.Combat;

/// <summary>Turns one of the player's combat modes, each an effect, on or off.</summary>
public abstract class ModeSwitchCommand(string key, bool isOn) : Command
{
    /// <summary>
    /// The key that EncodeFields writes is read back here, so changing a subclass's Key leaves
    /// commands encoded earlier without a matching field.
    /// </summary>
    protected ModeSwitchCommand(string key, IDecoder decoder)
        : this(key, decoder.DecodeBoolOrDefault(key)) { }

    /// <summary>
    /// Taken from the runtime type, so renaming a subclass also renames its command.
    /// </summary>
    public sealed override string Name => GetType().Name;

    public sealed override void EncodeFields(IEncoder encoder) => encoder.Encode(key, isOn);

    public sealed override void Execute() => Switch(Game.Instance.User, isOn);

    protected abstract void Switch(User user, bool isOn);
}

/// <summary>Starts or ends sneaking.</summary>
public sealed class SwitchStealthCommand : ModeSwitchCommand
{
    private const string Key = "Stealth";

    public SwitchStealthCommand(bool isOn)
        : base(Key, isOn) { }

    public SwitchStealthCommand(IDecoder decoder)
        : base(Key, decoder) { }

    protected override void Switch(User user, bool isOn) => user.SwitchStealth(isOn);
}

/// <summary>Raises or lowers the sights.</summary>
public sealed class SwitchSniperCommand : ModeSwitchCommand
{
    private const string Key = "IsSniper";

    public SwitchSniperCommand(bool isOn)
        : base(Key, isOn) { }

    public SwitchSniperCommand(IDecoder decoder)
        : base(Key, decoder) { }

    protected override void Switch(User user, bool isOn) => user.SwitchSniper(isOn);
}

/// <summary>Stops the shield from blocking (on), or lets it block again (off).</summary>
public sealed class SwitchShieldCommand : ModeSwitchCommand
{
    private const string Key = "Shield";

    public SwitchShieldCommand(bool isOn)
        : base(Key, isOn) { }

    public SwitchShieldCommand(IDecoder decoder)
        : base(Key, decoder) { }

    /// <summary>
    /// The flag turns on the effect that restricts the shield, so true means no blocking.
    /// </summary>
    protected override void Switch(User user, bool isOn) =>
        user.EffectContainer.Switch(Globals.Configs.StealthConstants.ShieldRestrictedEffectIdRef, isOn);
}

/// <summary>Starts or stops gathering the nearest resources unattended.</summary>
public sealed class SwitchAutoCollectionCommand : ModeSwitchCommand
{
    private const string Key = "Auto";

    public SwitchAutoCollectionCommand(bool isOn)
        : base(Key, isOn) { }

    public SwitchAutoCollectionCommand(IDecoder decoder)
        : base(Key, decoder) { }

    /// <summary>
    /// Only the effect is switched here; the command itself gathers nothing.
    /// </summary>
    protected override void Switch(User user, bool isOn) =>
        user.EffectContainer.Switch(Globals.Configs.StealthConstants.AutoCollectionEffectIdRef, isOn);
}
