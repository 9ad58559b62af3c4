/*
 * Exercises AnimatorController, which turns a view's requests into parameter writes on a body's
 * Animator and on those of held items, together with the Animator's checked writes and the cycling
 * of AnimatorParams. Body spawns an animator and its controller on one object; a test then calls
 * one of them and reads the parameters back. What the shared graph leaves undeclared, such as
 * "Hit", matters as much as what it declares.
 */
using Veltrane.Engine.Animation;

namespace Veltrane.Client.Tests;

/// <summary>How a view's requests reach a body's animator and those of what it holds.</summary>
public sealed class AnimatorControllerTests : ClientTest
{
    [Fact]
    public void Speed_rises_at_once_and_falls_over_the_smoothing_time_however_often_it_is_repeated()
    {
        var (body, controller) = Body(new() { _smoothTimeMoving = 0.5f });
        controller.Move(4);
        Assert.Equal(4, body.GetFloat("Forward"));

        RestFor(0.25);
        // Halfway through the 0.5 s fall from 4 the value is near 2.
        Assert.InRange(body.GetFloat("Forward"), 1.7f, 2.3f);
        RestFor(0.3);
        Assert.Equal(0, body.GetFloat("Forward"), 0.001f);
        Assert.Empty(controller.SmoothParameterChange);

        void RestFor(double seconds)
        {
            // The request is repeated before every frame; if each repeat restarted the fall, it
            // would not reach 0 in time.
            for (var end = Time.Seconds + seconds; Time.Seconds < end; Host.Step())
                controller.Move(0);
        }
    }

    [Fact]
    public void A_held_item_is_told_the_weapon_and_the_stance_but_not_the_rest()
    {
        var (_, controller) = Body(new() { _setWeapon = true });
        var (item, _) = Body(new());
        // Set before the item is attached, yet the item reads 3 afterwards.
        controller.SetItem(AnimatorValues.Weapon, 3);
        controller.SetItemAnimator(item, AnimatorValues.Shield);
        // Clearing the weapon slot must leave the animator in the shield slot attached.
        controller.SetItemAnimator(null, AnimatorValues.Weapon);
        controller.SetBoolParameter("Fight", true);
        controller.SetBoolParameter("Stealth", true);
        controller.SetBoolParameter("Undeclared", true);
        Assert.Equal((3, true, false), (item.GetInt("Weapon"), item.GetBool("Fight"), item.GetBool("Stealth")));
    }

    [Fact]
    public void An_animator_is_asked_for_a_parameter_by_name_or_hash_and_written_only_where_it_has_one()
    {
        var (body, _) = Body(new());
        Assert.Equal(
            [true, true, false, false],
            new[]
            {
                body.HasParameter("Stealth"),
                body.HasParameter(Animator.Hash("Stealth")),
                body.HasParameter("stealth"),
                body.HasParameter(Animator.Hash("Hit")),
            }
        );

        body.SetBooleanField("Stealth", true);
        body.SetIntegerField(Animator.Hash("Weapon"), 2);
        // The graph has no such parameter, so the write is dropped and the read gives 0.
        body.SetFloatField("Undeclared", 1);
        body.SetTriggerField("Hit");
        Assert.Equal((true, 2, 0f), (body.GetBool("Stealth"), body.GetInt("Weapon"), body.GetFloat("Undeclared")));
    }

    [Fact]
    public void A_dormant_body_wakes_on_its_first_real_step_and_only_then()
    {
        var (body, controller) = Body(new() { _sendWakeUp = true });
        controller.Move(0.1f);
        Assert.Equal(0, body.GetInt("State"));
        controller.Move(1);
        Assert.Equal(1, body.GetInt("State"));
        // With the state put back to 0, a second real step leaves it there: waking happens once.
        controller.SetState("State", 0);
        controller.Move(1);
        Assert.Equal(0, body.GetInt("State"));
    }

    [Fact]
    public void A_counted_parameter_cycles_and_one_without_a_choice_is_an_error()
    {
        var (body, _) = Body(new());
        var counted = new AnimatorParams
        {
            _param = "State",
            _countValue = 3,
            _trigger = "Hit",
        };
        // Each "Hit" adds 1 modulo 3, while "Use" does not match the trigger: 0 goes to 1, stays
        // 1, then 2, then wraps to 0.
        int[] values = [.. new[] { "Hit", "Use", "Hit", "Hit" }.Select(Fire)];
        Assert.Equal([1, 1, 2, 0], values);

        // A single value offers no choice, so the error is logged and the state keeps the 0 it
        // had.
        counted._countValue = 1;
        Assert.Equal(0, Fire("Hit"));
        Assert.Equal("Animator param. obj: Body, paramName: State", Assert.Single(Errors));

        int Fire(string trigger)
        {
            counted.Set(body, null, trigger);
            return body.GetInt("State");
        }
    }

    private static (Animator, AnimatorController) Body(AnimatorController controller)
    {
        var animator = new Animator
        {
            Graph = new(
                [
                    .. AnimatorParameter.Floats("Forward"),
                    .. AnimatorParameter.Ints("Weapon", "State"),
                    .. AnimatorParameter.Bools("Fight", "Stealth"),
                ],
                new AnimationLayer("Base", new AnimationState("Idle", null))
            ),
        };
        SceneObject.Spawn("Body", null, animator, controller);
        return (animator, controller);
    }
}
