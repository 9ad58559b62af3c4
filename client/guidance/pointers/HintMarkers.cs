namespace Veltrane.Client.Guidance;

/// <summary>Tags an interface element that hints may point at.</summary>
public interface IHintMarker;

/// <summary>The base of the markers, by whose types the hint controllers find their targets.</summary>
public abstract class HintMarker : Component, IHintMarker
{
    private static readonly List<HintMarker> Shown = [];

    /// <summary>The marker of a type that was switched on last, which is the top one when a window repeats the HUD's.</summary>
    public static T? Find<T>()
        where T : HintMarker
    {
        for (var i = Shown.Count - 1; i >= 0; i--)
            if (Shown[i] is T marker && marker.IsAlive())
                return marker;
        return null;
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);
}

/// <summary>Tags the button that enters building mode.</summary>
public sealed class BuildHintMarker : HintMarker;

/// <summary>Tags the area in which a drag turns the camera.</summary>
public sealed class CameraControlHintMarker : HintMarker;

/// <summary>Tags the open window's close button.</summary>
public sealed class CloseButtonHintMarker : HintMarker;

/// <summary>Tags the button that opens the craft window.</summary>
public sealed class CraftHintMarker : HintMarker;

/// <summary>Tags the button that leaves a transport.</summary>
public sealed class ExitFromMechMarker : HintMarker;

/// <summary>Tags the button that leads to the world map.</summary>
public sealed class GoToMapHintMarker : HintMarker;

/// <summary>Tags the world map's home button.</summary>
public sealed class HomeButtonHintMarker : HintMarker;

/// <summary>Tags the health bar.</summary>
public sealed class HpBarMarker : HintMarker;

/// <summary>Tags the button that opens the inventory.</summary>
public sealed class InventoryHintMarker : HintMarker;

/// <summary>Tags the joystick.</summary>
public sealed class JoystickHintMarker : HintMarker;

/// <summary>Tags the button that opens the journal.</summary>
public sealed class QuestsMarker : HintMarker;

/// <summary>Tags the use button.</summary>
public sealed class UseHintMarker : HintMarker;

/// <summary>Tags the button of a pocket.</summary>
public abstract class PocketHintMarker(int pocket) : HintMarker
{
    public int InventorySlotIndex => Globals.Configs.SlotTable[Globals.Configs.Constants.PocketSlots[pocket]].SlotIndex;
}

/// <summary>Tags the first pocket's button.</summary>
public sealed class Pocket1HintMarker() : PocketHintMarker(0);

/// <summary>Tags the second pocket's button.</summary>
public sealed class Pocket2HintMarker() : PocketHintMarker(1);
