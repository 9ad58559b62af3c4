using System.Diagnostics.CodeAnalysis;

namespace Veltrane.Engine.Scenes;

/// <summary>Anything that can be destroyed while others still refer to it: scene objects, components and assets.</summary>
public abstract class EngineObject
{
    private protected EngineObject() { }

    internal bool IsDestroyed { get; private protected set; }

    /// <summary>Destroys this at the end of the frame, or of the frame in which a delay runs out. Twice is harmless.</summary>
    /// <remarks>A tree that is not in the scene has no frames, and goes at once.</remarks>
    public void Destroy(float afterSeconds = 0)
    {
        if (this is SceneMember { IsOnStage: false })
            DestroyNow();
        else
            Destruction.Schedule(this, afterSeconds);
    }

    /// <summary>Destroys this before the call returns.</summary>
    public abstract void DestroyNow();

    private protected void ThrowIfDestroyed() => ObjectDisposedException.ThrowIf(IsDestroyed, this);
}

/// <summary>The one way to ask whether something is still there.</summary>
public static class Liveness
{
    /// <summary>False for null and for what has been destroyed.</summary>
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? thing) => thing is { IsDestroyed: false };

    /// <summary>The same question for something held through an interface.</summary>
    public static bool IsAlive([NotNullWhen(true)] this object? thing) =>
        thing is not (null or EngineObject { IsDestroyed: true });

    /// <summary>Null in place of what has been destroyed, for use with <c>?.</c> and <c>??</c>.</summary>
    public static T? OrNull<T>(this T? thing)
        where T : class => thing.IsAlive() ? thing : null;
}
