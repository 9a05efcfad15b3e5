/*
 * Holds the benchmark's help as one constant, which has to be kept in step by hand with the keys
 * that BenchVerb notes and the group names that it matches.
 */
namespace Grumbleton.Workbench;

/// <summary>What each figure of the benchmark measures, for its help.</summary>
internal static class BenchGuide
{
    /// <summary>
    /// The closing quotes set the margin: their indent is stripped from each line, and a line
    /// indented less than them does not compile. The sizes named here, such as 300, 600 and 1,000
    /// guys or 55 levels, repeat arguments written out in BenchVerb and WindowProbe, so a change
    /// there has to be made here too. In a ratio the side named first is divided by the second: a
    /// game that takes 1.2 ms a frame beside 0.8 ms for the bare library gives a frame_over_physics
    /// of 1.50.
    /// </summary>
    public const string Text = """
        Measure speed and memory, and print a table and then one line of JSON. Ratios are measured side by side in one run.
        --only takes a regular expression over the groups memory, crowd, city, pacing, start and window. On a virtual
        machine, the remarks of the crowd's and the window's figures say how much of the processor time the host gave to
        others meanwhile, as the kernel counts it: that time slows every figure taken in real time.

          frame_over_physics       simulation time of a run with 300 guys and a digging finger, over that of the bare
                                   physics library stepping as many bodies (the crowd and the rivals who wait for it)
                                   through the same outlines; the remark gives the time of the lists for drawing beside it
          scale_1000_over_300      that simulation time with 1,000 guys, over 300. Runs of the two sizes take turns
                                   three times, and both figures are of their sums
          bytes_per_frame          bytes that a frame and its lists for drawing allocate, 300 guys, while a finger digs
          draw_calls               at most, with 600 guys on screen
          city_over_300            a frame of the widest city, over one of the run with 300 guys
          city_draw_growth         draw calls of the widest city over those of a small town
          p99_over_median          99th percentile of the frames that step physics over their median, a whole level
          start_over_empty_window  launch to the first frame that takes input, over launch of an empty window
          resident_mb              resident memory of the game in a real 540 x 960 window after 55 levels
          growth_50_levels         managed heap after level 55 over that after level 5, in that run
          window_fps_300           frames shown a second through the game's own loop in a real window, at Medium,
                                   540 x 960, with 300 guys in view while a finger digs
          window_fps_600           the same with 600 guys
          game_speed_600           game seconds a real second in that run with 600 guys
          quality_after_10         the quality stored after levels 1 to 10 are played in the window that the game
                                   opens on a 1920 x 1080 screen: 0 High, 1 Medium, 2 Low
        """;
}
