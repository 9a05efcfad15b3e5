/*
 * Checks tweens, sequences and the animator by stepping a game a counted number of frames and
 * reading the state reached. The expected values rest on 60 frames to the second of game time.
 * Each test builds its own nodes, and Drummer counts the calls that an animation clip makes.
 */
namespace Grumbleton.Tests;

public sealed class MotionTests
{
    private sealed class Drummer : Component
    {
        public int Beats { get; private set; }

        /// <summary>
        /// Called by name, from the "Beat" event of the clip.
        /// </summary>
        public void Beat() => Beats++;
    }

    [Fact]
    public void A_tween_stalls_with_time_outlasts_deactivation_and_ends_silently_with_its_node()
    {
        using var game = TestGame.Empty();
        var node = Node.Create("Cart");
        node.MoveTo(new(60, 0, 0), 1f).Eased(Ease.Linear).OnComplete(() => Log.Error("completed"));
        node.ScaleTo(2f, 0.25f).Unscaled();

        // With game time stopped, 30 frames finish the unscaled quarter second of scaling while
        // the move stays at 0.
        Clock.Scale = 0f;
        game.Step(30);
        Assert.Equal((0f, 2f), (node.Position.X, node.LocalScale.X));
        Clock.Scale = 1f;
        node.SetActive(false);
        game.Step(30);
        // Half of the one-second move to 60 has passed, though the node was inactive all the
        // while.
        Assert.Equal(30f, node.Position.X, 0.01f);
        node.Destroy();
        // Long enough for the other half second, so a tween that outlived its node would complete
        // and log the error.
        game.Step(60);
    }

    [Fact]
    public void A_looping_sequence_makes_each_call_once_a_pass_from_the_value_reached()
    {
        using var game = TestGame.Empty();
        var node = Node.Create("Cart");
        List<float> seen = [];
        Tweens
            .Sequence(node)
            .Then(node.ScaleTo(2f, 0.11f))
            .ThenCall(() => seen.Add(node.LocalScale.X))
            .Then(node.ScaleTo(5f, 0.11f))
            .ThenCall(() => seen.Add(node.LocalScale.X))
            .Looped(3);

        // Each step lasts 6.6 frames, so it ends between two frames, yet each call must see
        // exactly 2 or 5. Three passes take 0.66 s, about 40 of these 60 frames.
        game.Step(60);

        Assert.Equal([2f, 5f, 2f, 5f, 2f, 5f], seen);
        Assert.False(node.IsTweening());
    }

    [Fact]
    public void A_trigger_plays_a_move_with_its_event_and_reactivation_returns_to_the_first_state()
    {
        using var game = TestGame.Empty();
        var drummer = Node.Create("Drummer").Add<Drummer>();
        var strike = new AnimationClip { events = [new() { time = 0.5f, call = "Beat" }] };
        var animator = drummer.Node.Add(
            new Animator
            {
                states =
                [
                    new() { name = "Idle" },
                    new()
                    {
                        name = "Strike",
                        trigger = "Hit",
                        clip = strike,
                        next = "Rest",
                    },
                    new() { name = "Rest" },
                ],
            }
        );

        animator.SetTrigger("Hit");
        // Frame 20 is at 0.33 s, before the event at 0.5 s; after 60 more the event has fired once
        // and the state has moved on.
        game.Step(20);
        Assert.Equal(("Strike", 0), (animator.StateName, drummer.Beats));
        game.Step(60);
        Assert.Equal(("Rest", 1), (animator.StateName, drummer.Beats));

        drummer.Node.SetActive(false);
        // A trigger set while the node is inactive must be forgotten, or Strike would play again
        // and raise the beats to 2.
        animator.SetTrigger("Hit");
        drummer.Node.SetActive(true);
        game.Step(60);
        Assert.Equal(("Idle", 1), (animator.StateName, drummer.Beats));
    }
}
