/*
 * Builds short sound effects from layered notes and noise and writes each as a WAV. Write walks
 * the Clips table, calls each maker and passes its samples to Output. Every maker creates a Synth
 * of a fixed length in seconds, adds layers at their start times and ends with Finish. Layers
 * overlap on purpose, and their starts and lengths are chosen to end within the clip, so change
 * them together with its length.
 */
using static AssetGen.Sound.Synth.Wave;

namespace AssetGen.Sound;

/// <summary>Every sound effect the game plays by name, "AudioClip/{name}".</summary>
internal static class SoundSet
{
    /// <summary>
    /// Equal-tempered pitches in hertz with A4 at 440, so an octave doubles the number: C5 is
    /// 523.25, C6 1046.5 and C7 2093.
    /// </summary>
    private const float C5 = 523.25f, D5 = 587.33f, E5 = 659.26f, G5 = 783.99f, A5 = 880f, B5 = 987.77f;
    private const float C6 = 1046.5f, D6 = 1174.66f, E6 = 1318.51f, G6 = 1567.98f, C7 = 2093f;

    /// <summary>The clips by name. "按钮" is the button click under the name the button handler asks for.</summary>
    public static IEnumerable<(string Name, Func<float[]> Make)> Clips =>
    [
        ("button", Button),
        ("按钮", Button),
        ("level_complete", LevelComplete),
        ("car_goal", CarGoal),
        ("car_contact", CarContact),
        ("coin_get", CoinGet),
        ("coin_reward_open", CoinRewardOpen),
        ("point_gauge", PointGauge),
        ("point_gauge_complete", PointGaugeComplete),
        ("parking_get", ParkingGet),
        ("page_slide", PageSlide),
        ("car_select", CarSelect),
        ("car_reward_get", CarRewardGet),
        ("skin_unlock_select", SkinUnlockSelect),
    ];

    /// <summary>
    /// Makers run one at a time here, so a maker listed under two names is rendered once for each.
    /// </summary>
    public static void Write(Output output)
    {
        foreach ((string name, Func<float[]> make) in Clips) output.Wav($"AudioClip/{name}", make());
    }

    /// <summary>
    /// The pitch falls from 1400 to 900 while a 0.02 second burst of noise marks the start.
    /// </summary>
    private static float[] Button() => new Synth(0.09f)
        .Note(0, 0.08f, 1400, 900, 0.8f, Sine, 0.001f, 0.02f)
        .Noise(0, 0.02f, 0.3f, 6000, 2000, 0.0005f, 0.004f)
        .Finish();

    /// <summary>
    /// The second note starts at 0.08, before the first ends at 0.1, and stops at 0.25 of 0.26
    /// seconds.
    /// </summary>
    private static float[] CarSelect() => new Synth(0.26f)
        .Note(0, 0.1f, G5, G5, 0.6f, Soft, 0.003f, 0.06f)
        .Note(0.08f, 0.17f, D6, D6, 0.6f, Soft, 0.003f, 0.08f)
        .Finish();

    /// <summary>
    /// Mostly noise sweeping upwards for the whole clip, with a faint tone rising beneath it.
    /// </summary>
    private static float[] PageSlide() => new Synth(0.3f, seed: 7)
        .Noise(0, 0.3f, 1f, 500, 4000, 0.08f, 0.12f)
        .Note(0, 0.25f, 300, 700, 0.08f, Sine, 0.05f, 0.1f)
        .Finish();

    private static float[] CoinGet() => new Synth(0.32f)
        .Note(0, 0.07f, B5, B5, 0.5f, Soft, 0.002f, 0.1f)
        .Note(0.065f, 0.25f, E6, E6, 0.5f, Soft, 0.002f, 0.09f)
        .Finish();

    /// <summary>
    /// E6 and G6 ring over a short C5, together a C major chord.
    /// </summary>
    private static float[] CarGoal() => new Synth(0.6f)
        .Note(0, 0.55f, E6, E6, 0.5f, Bell, 0.002f, 0.22f)
        .Note(0.06f, 0.54f, G6, G6, 0.4f, Bell, 0.002f, 0.2f)
        .Note(0, 0.2f, C5, C5, 0.25f, Triangle, 0.004f, 0.08f)
        .Finish();

    /// <summary>
    /// A low tone dropping from 120 to 45 carries the thud; the second, brighter noise follows
    /// 0.015 seconds later.
    /// </summary>
    private static float[] CarContact() => new Synth(0.38f, seed: 3)
        .Note(0, 0.35f, 120, 45, 1f, Sine, 0.001f, 0.09f)
        .Noise(0, 0.3f, 0.9f, 3000, 300, 0.001f, 0.06f)
        .Noise(0.015f, 0.12f, 0.4f, 7000, 3000, 0.001f, 0.03f)
        .Finish();

    private static float[] PointGauge() => new Synth(0.08f)
        .Note(0, 0.07f, 1200, 1500, 0.6f, Triangle, 0.001f, 0.025f)
        .Finish();

    private static float[] SkinUnlockSelect() => new Synth(0.1f, seed: 5)
        .Note(0, 0.09f, 700, 620, 0.7f, Soft, 0.001f, 0.03f)
        .Noise(0, 0.02f, 0.25f, 5000, 1500, 0.0005f, 0.005f)
        .Finish();

    private static float[] PointGaugeComplete() => Chime(new[] { C6, E6, G6, C7 }, 0.06f, 0.9f);

    private static float[] ParkingGet() => Chime(new[] { G5, B5, D6, G6 }, 0.09f, 1.0f);

    /// <summary>Coins pouring out: a rising run of coin blips, then a bright chord.</summary>
    private static float[] CoinRewardOpen()
    {
        // The eight blips start 0.07 apart, the last at 0.49 and ending at 0.67. The chord enters
        // at 0.6, beneath that tail, and ends exactly at 1.1, so a longer run or chord needs a
        // longer clip.
        var s = new Synth(1.1f);
        float[] run = [B5, C6, D6, E6, G6, E6, G6, C7];
        for (int i = 0; i < run.Length; i++)
            s.Note(i * 0.07f, 0.18f, run[i], run[i], 0.35f, Soft, 0.002f, 0.06f);
        foreach (float f in new[] { C6, E6, G6 })
            s.Note(0.6f, 0.5f, f, f, 0.22f, Bell, 0.003f, 0.2f);
        return s.Finish();
    }

    private static float[] LevelComplete()
    {
        // The arpeggio starts its last note at 0.33 and ends it at 0.63. The chord comes in at
        // 0.46 and lasts until 1.56, just inside the 1.6 seconds.
        var s = new Synth(1.6f);
        float[] arpeggio = [C5, E5, G5, C6];
        for (int i = 0; i < arpeggio.Length; i++)
            s.Note(i * 0.11f, 0.3f, arpeggio[i], arpeggio[i], 0.4f, Soft, 0.004f, 0.12f);
        foreach (float f in new[] { C5, E5, G5, C6, E6 })
            s.Note(0.46f, 1.1f, f, f, 0.2f, Triangle, 0.01f, 0.45f);
        s.Note(0.46f, 1.0f, C7, C7, 0.08f, Bell, 0.003f, 0.3f);
        return s.Finish();
    }

    private static float[] CarRewardGet()
    {
        // The run's last note lasts from 0.24 to 0.49, overlapping the chord that starts at 0.34
        // and ends at 1.24. High, quiet noise starts with the chord.
        var s = new Synth(1.3f, seed: 9);
        float[] run = [G5, C6, E6, G6];
        for (int i = 0; i < run.Length; i++)
            s.Note(i * 0.08f, 0.25f, run[i], run[i], 0.35f, Bell, 0.002f, 0.12f);
        foreach (float f in new[] { C6, E6, G6, C7 })
            s.Note(0.34f, 0.9f, f, f, 0.18f, Soft, 0.01f, 0.35f);
        s.Noise(0.34f, 0.6f, 0.12f, 9000, 5000, 0.01f, 0.2f);
        return s.Finish();
    }

    /// <summary>A rising bell arpeggio that rings on.</summary>
    private static float[] Chime(float[] notes, float step, float seconds)
    {
        // Each note lasts until the clip ends: with a step of 0.06 and 0.9 seconds, four notes
        // last 0.9, 0.84, 0.78 and 0.72. The last start, step times one less than the note count,
        // must stay below the clip length.
        var s = new Synth(seconds);
        for (int i = 0; i < notes.Length; i++)
            s.Note(i * step, seconds - i * step, notes[i], notes[i], 0.35f, Bell, 0.002f, 0.25f);
        return s.Finish();
    }
}
