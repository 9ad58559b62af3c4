/*
 * Animates transforms and materials through closures that read a start value and write each step,
 * with the changed object as the target whose destruction ends the tween. Transform tweens go
 * through the transform's own setters, which drop the cached world pose when a value changes.
 * Single-axis tweens leave the other axes to whatever else moves them, whereas whole-vector ones
 * overwrite all three. Shake draws its offsets in advance with Jolts, then walks along them with a
 * linear tween.
 */
namespace Veltrane.Engine.Tweening;

/// <summary>Ready-made tweens of transforms and materials, each with that object as its target.</summary>
public static class SceneTweens
{
    /// <inheritdoc cref="Tweens.Kill"/>
    public static void KillTweens(this EngineObject? target, bool complete = false) => Tweens.Kill(target, complete);

    extension(Transform transform)
    {
        // The setter converts through the parent at each step, so the end is a fixed point of the
        // world even if the parent moves meanwhile.
        public ValueTween<Vector3> TweenPosition(Vector3 end, float seconds) =>
            Tweens.To(() => transform.Position, value => transform.Position = value, end, seconds).For(transform);

        public ValueTween<Vector3> TweenLocalPosition(Vector3 end, float seconds) =>
            Tweens
                .To(() => transform.LocalPosition, value => transform.LocalPosition = value, end, seconds)
                .For(transform);

        // The other two components are read afresh at each step, so this can run beside TweenY.
        // The axis is the world's: under a turned parent, several local components may change.
        public ValueTween<float> TweenX(float end, float seconds) =>
            Tweens
                .To(
                    () => transform.Position.X,
                    x => transform.Position = transform.Position with { X = x },
                    end,
                    seconds
                )
                .For(transform);

        public ValueTween<float> TweenY(float end, float seconds) =>
            Tweens
                .To(
                    () => transform.Position.Y,
                    y => transform.Position = transform.Position with { Y = y },
                    end,
                    seconds
                )
                .For(transform);

        public ValueTween<float> TweenLocalX(float end, float seconds) =>
            Tweens
                .To(
                    () => transform.LocalPosition.X,
                    x => transform.LocalPosition = transform.LocalPosition with { X = x },
                    end,
                    seconds
                )
                .For(transform);

        public ValueTween<float> TweenLocalY(float end, float seconds) =>
            Tweens
                .To(
                    () => transform.LocalPosition.Y,
                    y => transform.LocalPosition = transform.LocalPosition with { Y = y },
                    end,
                    seconds
                )
                .For(transform);

        public ValueTween<Quaternion> TweenRotation(Quaternion end, float seconds) =>
            Tweens.To(() => transform.Rotation, value => transform.Rotation = value, end, seconds).For(transform);

        // The setter normalises each value, so a blended quaternion need not have unit length.
        public ValueTween<Quaternion> TweenLocalRotation(Quaternion end, float seconds) =>
            Tweens
                .To(() => transform.LocalRotation, value => transform.LocalRotation = value, end, seconds)
                .For(transform);

        public ValueTween<Vector3> TweenScale(Vector3 end, float seconds) =>
            Tweens.To(() => transform.LocalScale, value => transform.LocalScale = value, end, seconds).For(transform);

        public ValueTween<Vector3> TweenScale(float end, float seconds) =>
            transform.TweenScale(new Vector3(end), seconds);

        /// <summary>Jolts to and fro round the local position, and ends on it.</summary>
        /// <param name="seconds">How long it lasts.</param>
        /// <param name="strength">The length of a jolt.</param>
        /// <param name="vibrato">Jolts a second.</param>
        /// <param name="randomness">By how many degrees a jolt may stray from going straight back.</param>
        /// <param name="fadeOut">Whether the jolts die down.</param>
        public Tween Shake(
            float seconds,
            float strength = 1,
            int vibrato = 10,
            float randomness = 90,
            bool fadeOut = true
        )
        {
            // At least 2 segments, so that one offset between the zero ends can differ from zero.
            // Half a second at 10 a second gives 5 segments and 6 offsets. They are drawn here
            // once, so a loop or restart repeats the same jolts.
            var jolts = Jolts(Math.Max(2, (int)(vibrato * seconds)), strength, randomness, fadeOut);
            var rest = Vector3.Zero;
            return Tweens.To(TakeRest, Show, jolts.Length - 1f, seconds).Eased(Ease.Linear).For(transform);

            float TakeRest()
            {
                // Reading the start value also records the resting place, so a delayed shake is
                // centred on where the object stands when the delay ends.
                rest = transform.LocalPosition;
                return 0;
            }

            void Show(float place)
            {
                // The last offset has no successor, hence the clamp: with 6 offsets, place 5 gives
                // jolt 4 and a fraction of 1, which lands on the final zero.
                var jolt = Math.Clamp((int)place, 0, jolts.Length - 2);
                // Written from the resting place and not added to the current position, so steps
                // do not accumulate; other changes to the local position are overwritten
                // meanwhile.
                transform.LocalPosition = rest + Maths.Lerp(jolts[jolt], jolts[jolt + 1], place - jolt);
            }
        }
    }

    extension(Material material)
    {
        // The target is the material, so the tween's life follows it and not any object drawn with
        // it.
        public ValueTween<float> TweenFloat(string property, float end, float seconds) =>
            Tweens
                .To(() => material.GetFloat(property), value => material.SetFloat(property, value), end, seconds)
                .For(material);

        public ValueTween<Color> TweenColor(string property, Color end, float seconds) =>
            Tweens
                .To(() => material.GetColor(property), value => material.SetColor(property, value), end, seconds)
                .For(material);
    }

    // The first and the last offset stay zero.
    private static Vector3[] Jolts(int count, float strength, float randomness, bool fadeOut)
    {
        var offsets = new Vector3[count + 1];
        var heading = EngineRandom.Range(0f, 360f);
        for (var i = 1; i < count; i++)
        {
            // Heading is the roll and the random yaw can tip the jolt out of the XY plane; turning
            // a vector keeps its length, so strength alone sets the size.
            var direction = Quaternion.Euler(0, EngineRandom.Range(-randomness, randomness), heading) * Vector3.Right;
            // With a count of 5, the fading factors are 1, 0.8, 0.6 and 0.4.
            offsets[i] = direction * strength * (fadeOut ? 1 - (i - 1f) / count : 1);
            // Half a turn sends the next jolt back across the centre; with a randomness of 0, all
            // of them lie on one line.
            heading += 180 + EngineRandom.Range(-randomness, randomness);
        }
        return offsets;
    }
}
