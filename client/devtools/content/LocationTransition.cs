/*
 * Starts loading a location through the cheat steps, either when the player touches the trigger or
 * when other code, such as the location list, calls Enter directly.
 */
namespace Veltrane.Client.DevTools;

/// <summary>A trigger that sends the player straight into another location.</summary>
public sealed class LocationTransition : Component, ITriggerListener
{
    [Setting]
    internal string _locationId = null!;

    public static void Enter(string locationId)
    {
        Services.Game.User.MapMovement.IsEntered = false;
        LoaderTools.StartLoading(
            LoaderTools.CheatLoadLocationSteps([], locationId),
            "cheatEnterLocation",
            LoaderToolsOptions.LoadingScreen
        );
    }

    public void OnTriggerEnter(Collider other)
    {
        // Colliders on other layers are ignored.
        if (other.SceneObject.Layer == PhysicsLayers.Player)
            Enter(_locationId);
    }
}
