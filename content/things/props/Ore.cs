namespace Veltrane.Content.Things;

/// <summary>The colours of an ore: its rock, the metal that breaks out of it, and the bands that run through it.</summary>
public readonly record struct Ore(Color Rock, Color Metal, Color Streak);
