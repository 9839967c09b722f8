/*
 * Holds the committed WAV files to their recipes and to the limits a finished sound must meet. One
 * test renders the recipes into a temporary folder and compares the files byte for byte; the
 * theories take their names from CommittedSounds, parse each committed file with WavFile and
 * measure its samples. The last two tests look at the set as a whole: that no two sounds measure
 * nearly alike, and that a fixed list of names has files.
 */
using Korvessa.SoundGen.Analysis;
using Korvessa.SoundGen.Synthesis;

namespace Korvessa.SoundGen.Tests;

public sealed class CommittedSoundTests
{
    [Fact]
    public void Regenerating_into_a_temp_folder_gives_the_committed_bytes()
    {
        var folder = Directory.CreateTempSubdirectory("korvessa-sounds-").FullName;
        try
        {
            foreach (var recipe in CommittedSounds.Recipes)
                SoundGenerator.Write(recipe, folder);

            // Directory enumeration promises no order, so both lists are sorted. Comparing names
            // first catches a stale file without a recipe as well as a recipe without a file,
            // before any bytes are read.
            var committed = Directory.EnumerateFiles(CommittedSounds.Folder, "*.wav").Select(Path.GetFileName).Order().ToList();
            var generated = Directory.EnumerateFiles(folder, "*.wav").Select(Path.GetFileName).Order().ToList();
            Assert.Equal(generated, committed);
            foreach (var file in generated)
                Assert.True(
                    File.ReadAllBytes(Path.Combine(folder, file!)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(CommittedSounds.Folder, file!))),
                    $"{file} differs from the committed file: run the sound generator and commit its output.");
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [MemberData(nameof(CommittedSounds.Names), MemberType = typeof(CommittedSounds))]
    public void Each_file_is_16_bit_mono_44100_Hz_PCM(string name)
    {
        var wav = WavFile.Parse(CommittedSounds.Bytes(name));

        Assert.Equal((1, 1, 44100, 16), (wav.Format, wav.Channels, wav.SampleRate, wav.BitsPerSample));
        // One channel of 16 bits makes 2 bytes per frame, and 44100 frames of 2 bytes make 88200
        // bytes per second.
        Assert.Equal((2, 88200), (wav.BlockAlign, wav.ByteRate));
        Assert.Equal(SoundRenderer.LengthInSamples(CommittedSounds.Recipe(name)), wav.Samples.Length);
    }

    [Theory]
    [MemberData(nameof(CommittedSounds.Names), MemberType = typeof(CommittedSounds))]
    public void Each_file_keeps_its_headroom_and_loudness_without_clipping_or_DC(string name)
    {
        var recipe = CommittedSounds.Recipe(name);
        var pcm = WavFile.Parse(CommittedSounds.Bytes(name)).Samples;
        var stats = SoundStats.Measure(name, pcm);

        // A sample at either end of the 16-bit range is taken as a sign of clipping, so neither
        // extreme may occur even once.
        Assert.DoesNotContain(pcm, s => s is short.MinValue or short.MaxValue);
        Assert.InRange(stats.PeakDb, -20, SoundLevels.PeakLimitDb + 0.01);
        // At the target loudness, or below it only because the peak limit held it back.
        var peakLimited = stats.PeakDb > SoundLevels.PeakLimitDb - 0.1;
        // The lower bound depends on what stopped the gain. A recipe asking for -18 must measure
        // from -18.1 to -17.9, but if its peak lies within 0.1 dB of the limit it may be as quiet
        // as -26. The upper bound stays 0.1 above the target in both cases.
        Assert.InRange(stats.LoudnessDb, recipe.Loudness - (peakLimited ? 8 : 0.1), recipe.Loudness + 0.1);
        Assert.InRange(Math.Abs(stats.DcOffset), 0, 0.001);
    }

    [Theory]
    [MemberData(nameof(CommittedSounds.Names), MemberType = typeof(CommittedSounds))]
    public void Each_file_starts_and_ends_without_a_click(string name)
    {
        var pcm = SoundStats.ToUnit(WavFile.Parse(CommittedSounds.Bytes(name)).Samples);
        if (CommittedSounds.Recipe(name).Loop)
        {
            // The jump from the last sample back to the first is no bigger than the loop's own steps.
            var steps = pcm.Zip(pcm.Skip(1), (a, b) => Math.Abs(b - a)).Order().ToList();
            // The steps are sorted, so this index picks the 99.9th percentile and keeps a few
            // extreme steps from excusing a bad seam. A loop of 3 s has 132299 steps; index 132166
            // leaves the 132 largest out.
            Assert.True(Math.Abs(pcm[0] - pcm[^1]) <= steps[(int)(steps.Count * 0.999)], "the loop jumps at its seam");
        }
        else
        {
            Assert.InRange(Math.Abs(pcm[0]), 0, 0.001);
            Assert.InRange(Math.Abs(pcm[^1]), 0, 0.001);
            // Ten samples are about 0.23 ms. A sound can begin at zero and still leap on the next
            // sample, which the checks on the end samples alone would miss.
            Assert.True(LevelMeter.Peak(pcm.AsSpan(0, 10)) < 0.05, "the sound jumps in instead of fading in");
            Assert.True(LevelMeter.Peak(pcm.AsSpan(pcm.Length - 10)) < 0.05, "the sound is cut off instead of fading out");
        }
    }

    [Theory]
    [MemberData(nameof(CommittedSounds.Names), MemberType = typeof(CommittedSounds))]
    public void Effects_and_calls_are_short_and_loops_last_a_few_seconds(string name)
    {
        var recipe = CommittedSounds.Recipe(name);
        var seconds = WavFile.Parse(CommittedSounds.Bytes(name)).Samples.Length / (double)SoundLevels.SampleRate;
        if (recipe.Loop)
            Assert.InRange(seconds, 3, 10);
        else
            Assert.InRange(seconds, 0.02, 1.5);
    }

    [Fact]
    public void No_two_sounds_look_alike()
    {
        var stats = CommittedSounds.Recipes.Select(r => SoundStats.Measure(r.Name, WavFile.Parse(CommittedSounds.Bytes(r.Name)).Samples)).ToList();
        // Skip(i + 1) pairs each sound only with later ones, so no sound meets itself and no pair
        // comes twice. The two Name elements would clash, so the tuple leaves them unnamed and the
        // message reads Item1 and Item2. MinBy throws if there are fewer than two recipes, as
        // there is then no pair.
        var closest = stats.SelectMany((a, i) => stats.Skip(i + 1).Select(b => (a.Name, b.Name, Distance: a.DistanceTo(b)))).MinBy(p => p.Distance);
        Assert.True(closest.Distance > 3, $"{closest.Item1} and {closest.Item2} are nearly the same sound ({closest.Distance:0.0})");
    }

    /// <summary>
    /// These names are written out by hand and not taken from the recipes, so renaming or removing
    /// a recipe together with its file still fails here. A sound that the game newly asks for by
    /// name needs its own row.
    /// </summary>
    [Theory]
    [InlineData("MeleeSound")]
    [InlineData("ArrowSound")]
    [InlineData("ThunderSound")]
    [InlineData("StunSound")]
    [InlineData("TakeGold")]
    [InlineData("TakeItemSound")]
    [InlineData("LevelUpSound")]
    [InlineData("UiClick")]
    [InlineData("HealSound")]
    [InlineData("DeathSound")]
    [InlineData("Light")]
    [InlineData("DrainSound")]
    [InlineData("HitSound")]
    [InlineData("BlockSound")]
    [InlineData("DoorSound")]
    [InlineData("TorchSound")]
    [InlineData("EatSound")]
    [InlineData("PotionSound")]
    [InlineData("CallHen")]
    [InlineData("CallRabbit")]
    [InlineData("CallRat")]
    [InlineData("CallBoar")]
    [InlineData("CallWolf")]
    [InlineData("CallWolfHowl")]
    [InlineData("CallBat")]
    [InlineData("CallGoblin")]
    [InlineData("CallGolem")]
    [InlineData("CallSpider")]
    [InlineData("CallScorpion")]
    [InlineData("CallSnake")]
    [InlineData("CallBeetle")]
    [InlineData("CallMummy")]
    [InlineData("CallSkeleton")]
    [InlineData("CallGhoul")]
    [InlineData("CallWendigo")]
    [InlineData("CallVampire")]
    [InlineData("CallLion")]
    [InlineData("CallCrab")]
    [InlineData("CallHorse")]
    [InlineData("CallSlime")]
    [InlineData("CallImp")]
    [InlineData("CallHuman")]
    [InlineData("CallViking")]
    [InlineData("AmbienceTown")]
    [InlineData("AmbienceForest")]
    [InlineData("AmbienceCave")]
    [InlineData("AmbienceDesert")]
    [InlineData("AmbienceBeach")]
    [InlineData("AmbienceNight")]
    public void The_game_finds_each_sound_it_names(string name) =>
        Assert.True(File.Exists(Path.Combine(CommittedSounds.Folder, name + ".wav")), $"{name}.wav is missing");
}
