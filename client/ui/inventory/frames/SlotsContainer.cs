namespace Veltrane.Client.UI;

/// <summary>The places for a frame's ingredients.</summary>
public sealed class SlotsContainer : Component
{
    [Setting] public Transform[] Slots { get; internal set; } = [];
}
