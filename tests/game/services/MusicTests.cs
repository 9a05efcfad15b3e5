/*
 * Checks when SoundManager swaps its looping tunes, and the loudness and seams of the tunes
 * themselves. Time is counted in frames, 60 to the second, with a margin on both sides of each
 * expected swap.
 */
using Grumbleton.Engine;
using Grumbleton.Services;

namespace Grumbleton.Tests;

public class MusicTests
{
    [Fact]
    public void The_music_changes_on_the_half_loop_and_comes_back_after_a_stop()
    {
        using var game = TestGame.Empty();
        SoundManager sound = Template.Spawn("Audio/SoundManager").Require<SoundManager>();
        Template.Spawn("UI/Level/SettingsView");
        sound.Reset();
        int halfLoop = (int)(sound.menuLoop.Length / 2f * 60f);
        game.Step(60);

        sound.PlayGameMusic();
        // 60 frames have gone already, so this stops 10 short of the half loop, where the menu
        // tune must still play. The next 20 end 10 frames past the swap.
        game.Step(halfLoop - 70);
        Assert.Same(sound.menuLoop, sound.musicSource.sound);
        game.Step(20);
        Assert.Same(sound.gameLoop, sound.musicSource.sound);

        // The stinger leads in by an eighth of the half loop.
        sound.PlayWinMusic();
        game.StepUntil(() => sound.eventSource.sound == sound.winMusic);
        game.Step(halfLoop / 8 - 5);
        Assert.Same(sound.gameLoop, sound.musicSource.sound);
        game.Step(10);
        Assert.Same(sound.menuLoop, sound.musicSource.sound);

        sound.StopMusic();
        Assert.False(sound.musicSource.IsPlaying);
        sound.PlayMenuMusic();
        Assert.True(sound.musicSource.IsPlaying);
    }

    [Fact]
    public async Task No_tune_clips_or_clicks_at_its_seam()
    {
        foreach (string name in "Menu Game City SurvivalMenu SurvivalGame Start Win Lose".Split(' '))
        {
            Task<float[]> rendering;
            // Samples is a task, so only its start needs the game, and the result is awaited after
            // the game is closed.
            using (TestGame.Empty())
                rendering = Content.Load<Sound>($"Music/{name}").Samples;
            float[] samples = await rendering;
            // The lower bound catches a silent tune, the upper one clipping.
            Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.9f);
            Assert.True(MathF.Abs(samples[0] - samples[^1]) < 0.02f, $"{name} jumps at its seam");
        }
    }
}
