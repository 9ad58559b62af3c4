namespace Veltrane.Content.Baking;

/// <summary>A mistake in the content, told in words that need no stack trace.</summary>
public sealed class ContentException(string message) : Exception(message);
