namespace Veltrane.Engine.Tweening;

/// <summary>The options of a tween, given in a chain right after it is made and before it joins a sequence.</summary>
public static class TweenOptions
{
    extension<T>(T tween)
        where T : Tween
    {
        public T Eased(Ease ease)
        {
            (tween.Ease, tween.Curve) = (ease, null);
            return tween;
        }

        /// <summary>Follows a curve, stretched over the duration, in place of an ease.</summary>
        public T Eased(Curve curve)
        {
            tween.Curve = curve;
            return tween;
        }

        /// <summary>Waits before the first loop; the start value is read when the wait is over.</summary>
        public T Delayed(float seconds)
        {
            tween.Delay = float.MaxNumber(0, seconds);
            return tween;
        }

        /// <summary>Plays that many times in all, each direction of a yoyo counting as one; <see cref="Tween.Endless"/> for ever.</summary>
        public T Looped(int loops, LoopMode mode = LoopMode.Restart)
        {
            (tween.Loops, tween.LoopMode) = (loops < 0 ? Tween.Endless : Math.Max(1, loops), mode);
            return tween;
        }

        /// <summary>Runs on real time, even while the scaled clock is stopped.</summary>
        public T Unscaled(bool unscaled = true)
        {
            tween.IsUnscaled = unscaled;
            return tween;
        }

        /// <summary>Sets the <see cref="Tween.Target"/>.</summary>
        public T For(object target)
        {
            tween.Target = target;
            return tween;
        }

        public T OnStart(Action callback)
        {
            tween.Started += callback;
            return tween;
        }

        public T OnUpdate(Action callback)
        {
            tween.Updated += callback;
            return tween;
        }

        /// <summary>After the last loop; not when it is killed before.</summary>
        public T OnComplete(Action? callback)
        {
            tween.Completed += callback;
            return tween;
        }

        /// <summary>When it ends, whether completed or killed.</summary>
        public T OnEnd(Action callback)
        {
            tween.Ended += callback;
            return tween;
        }
    }
}
