/*
 * Draws contact sheets by running the game itself and photographing its window. Sections and
 * Themes go through Visit, which starts a game, brings it to a run and hands it to a callback;
 * Screens lets each scenario play and takes a picture whenever it reports. The pictures come from
 * Shoot, which keeps one window and one temporary file for the life of the object. Errors gathers
 * what the games and scenarios report, across calls, so a caller reads it after drawing and then
 * disposes the object.
 */
using Grumbleton.Desktop;
using SkiaSharp;

namespace Grumbleton.Workbench;

/// <summary>Draws the game's content side by side, to be looked over.</summary>
public sealed class SheetVerb(HostOptions options) : IDisposable
{
    private const float SurveyTilt = 22f;
    private const float SurveyHalfHeight = 17f;
    private const int SurveyWidth = 210;

    private readonly IDisposable? _screen = VirtualScreen.StartIfNeeded();
    /// <summary>
    /// GetTempFileName creates an empty file of its own, so two files exist once a shot is saved:
    /// the bare name and the one ending in .png.
    /// </summary>
    private readonly string _shot = Path.GetTempFileName() + ".png";
    private GameWindow? _window;

    public List<string> Errors { get; } = [];

    /// <summary>Each section whole, with its route dotted in.</summary>
    /// <param name="only">A part of the paths to draw; empty for all.</param>
    public void Sections(string only, string path)
    {
        var sheet = new ContactSheet(columns: 9);
        foreach (
            string section in SectionList.Matching([.. SectionList.Classic, .. SectionRules.SurvivalSections], only)
        )
        {
            using var install = new SoleSection(section);
            Visit(install.On(options), _ => sheet.Add(SectionList.NameOf(section), Survey()));
        }
        sheet.Save(path);
    }

    /// <summary>Each theme in mid-run, and at its boss.</summary>
    public void Themes(string path)
    {
        var sheet = new ContactSheet(columns: 8);
        foreach (var theme in Enum.GetValues<ThemeType>())
            Visit(
                options,
                game =>
                {
                    // Picks the last level of the theme, counting from zero: with five levels to a
                    // theme, theme 0 gives 4 and theme 1 gives 9.
                    QvPlayerData.levelIndex = ((int)theme + 1) * QvGameGlobals.themeLevels - 1;
                    QvGameManager.instance.ResetLevel();
                    // Visit reached a run before the level was changed, so the run has to be
                    // reached again after the reset.
                    new Campaigner(game).ReachRun();
                    var (frames, atBoss) = (0, false);
                    game.Stepped += () =>
                    {
                        bool arrives = !atBoss && CrowdFollow.instance.finalBattleStarted;
                        atBoss |= arrives;
                        // The count goes up on each step, as it stands on the left of the test. A
                        // boss arriving exactly on step 330 gives one picture, not two.
                        if (++frames == 330 || arrives)
                            sheet.Add(theme.ToString(), Halved(Shoot()));
                    };
                    new Digger(game).Play();
                }
            );
        sheet.Save(path);
    }

    /// <summary>What each scenario shows at each of its reports.</summary>
    public void Screens(string only, string path)
    {
        var sheet = new ContactSheet(columns: 8);
        var names = SectionList.Matching(Scenario.All().Select(scenario => scenario.Name), only);
        foreach (var scenario in names.Select(name => new Scenario(name)))
            Errors.AddRange(scenario.Play(options, TextWriter.Null, () => sheet.Add(scenario.Name, Halved(Shoot()))));
        sheet.Save(path);
    }

    public void Dispose()
    {
        _window?.Dispose();
        _screen?.Dispose();
        File.Delete(_shot);
        // Dropping .png gives back the name of the empty file made at construction.
        File.Delete(Path.ChangeExtension(_shot, null));
    }

    /// <summary>
    /// Takes ownership of the picture and disposes it; the caller keeps only the half-size copy.
    /// </summary>
    private static SKBitmap Halved(SKBitmap picture)
    {
        using (picture)
            return picture.Resize(
                new SKSizeI(picture.Width / 2, picture.Height / 2),
                new SKSamplingOptions(SKFilterMode.Linear)
            );
    }

    /// <summary>
    /// The game is disposed on return, so the callback must do all its drawing before it ends.
    /// Errors are copied after it, to include those raised while looking.
    /// </summary>
    private void Visit(HostOptions host, Action<HostedGame> look)
    {
        using var game = new Launch(host).Start();
        new Campaigner(game).ReachRun();
        look(game);
        Errors.AddRange(game.Errors);
    }

    private SKBitmap Shoot()
    {
        _window ??= GameWindow.Open(GameArea.Width, GameArea.Height);
        _window.SaveShot(_shot);
        return SKBitmap.Decode(_shot);
    }

    private SKBitmap Survey()
    {
        var section = LevelManager.instance.Sections[^1];
        foreach (var canvas in Scenes.FindAll<Canvas>())
            canvas.Enabled = false;
        var eye = Node.Create("Survey");
        eye.Angles = new(-SurveyTilt, 0f, 0f);
        // Backing off along the camera's own forward axis keeps the section's node in the centre
        // of the view despite the tilt.
        eye.Position = section.Node.Position - eye.Forward * 40f;
        var camera = eye.Add(
            new Camera { halfHeight = MathF.Max(SurveyHalfHeight, section.Height / 2f + 1f), order = 99 }
        );

        using var whole = Shoot();
        var strip = new SKBitmap(SurveyWidth, whole.Height);
        using var pen = new SKCanvas(strip);
        using var image = SKImage.FromBitmap(whole);
        using var dots = new SKPaint
        {
            Color = SKColors.Magenta,
            StrokeWidth = 2f,
            PathEffect = SKPathEffect.CreateDash([3f, 5f], 0f),
        };
        // Centres the shot on the narrow strip, cropping both sides: a shot 500 wide moves by
        // -145. The route is drawn under the same shift, so it stays aligned.
        pen.Translate((SurveyWidth - whole.Width) / 2f, 0f);
        pen.DrawImage(image, 0f, 0f, SKSamplingOptions.Default);
        var route = section.WorldRoute.Select(point => camera.WorldToScreen(point.WithZ(-0.3f)));
        pen.DrawPoints(
            SKPointMode.Polygon,
            [.. route.Select(pixel => new SKPoint(pixel.X, whole.Height - pixel.Y))],
            dots
        );
        return strip;
    }
}
