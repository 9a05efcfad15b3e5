/*
 * Checks the lending of voices to guys, the click of a button and the loudness of the mix. Sound
 * is judged by the state of speakers, playbacks and rendered samples, so the tests do not need to
 * listen to a device. The first and last test build what they need in an empty game, while the
 * click runs in a launched one.
 */
using Grumbleton.Combat;
using Grumbleton.Engine;
using Grumbleton.RunScreens;
using Grumbleton.Services;

namespace Grumbleton.Tests;

public class VoiceTests
{
    [Fact]
    public void A_crowd_shares_the_voices_and_a_freed_one_is_lent_again()
    {
        using var game = TestGame.Empty();
        SoundManager sound = Template.Spawn("Audio/SoundManager").Require<SoundManager>();
        Template.Spawn("UI/Level/SettingsView");
        sound.Reset();
        // One guy more than there are voices: the first twelve each get one and the thirteenth
        // goes without.
        GuyController[] crowd = [.. Enumerable.Range(0, 13).Select(_ => Node.Create("Guy").Add<GuyController>())];

        foreach (GuyController guy in crowd)
            sound.Step(guy);
        Assert.Null(crowd[12].guySound);
        sound.Attack(crowd[12]);
        // An attack by a guy without a voice is still heard, on a source belonging to a voice lent
        // to someone else.
        Assert.True(sound.guySounds[1].weaponSource.IsPlaying);

        sound.ResetGuy(crowd[3]);
        // The voice just freed is the one lent next, so the thirteenth guy now gets number 3.
        Assert.Same(sound.guySounds[3], sound.GetGuy(crowd[12]));
        sound.Reset();
        Assert.All(crowd, guy => Assert.Null(guy.guySound));
    }

    [Fact]
    public void A_button_clicks_wherever_it_stands()
    {
        using var game = TestGame.Launch();
        Node.Create("Button").Add<Button>().Click();
        Assert.Contains(Mixer.Playbacks, playing => playing.Sound == Content.Load<Sound>("Sounds/Click"));
    }

    [Fact]
    public void Many_loud_sounds_at_once_stay_inside_full_scale()
    {
        using var game = TestGame.Empty();
        // The samples are loaded by a task, so the test waits for it before playing; the mix has
        // to contain the real sound.
        Sound crash = Content.Load<Sound>("Sounds/Destruction");
        ((IAsyncResult)crash.Samples).AsyncWaitHandle.WaitOne();
        Speaker speaker = Node.Create("Speaker").Add<Speaker>();
        var renderer = new MixRenderer();
        for (int i = 0; i < 30; i++)
        {
            // Pitches from 1.00 to 1.29 make the thirty overlapping plays differ from one another.
            speaker.pitch = 1f + i / 100f;
            speaker.PlayOnce(crash);
            renderer.Follow();
        }

        var mix = new float[Sound.SampleRate];
        renderer.Render(mix);
        // The upper bound shows that the sum is held below clipping, the lower one that it is
        // still loud and not merely silent.
        Assert.InRange(mix.Max(MathF.Abs), 0.8f, 0.999f);
    }
}
