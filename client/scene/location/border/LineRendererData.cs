namespace Veltrane.Client.Scene;

/// <summary>The two ends of a straight piece of a drawn line.</summary>
public readonly record struct LineRendererData(Vector3 Point1, Vector3 Point2);
