using TidyRooms.Desktop.Audio;
using TidyRooms.Engine;

namespace TidyRooms.Desktop.Tests;

public sealed class VoiceMixerTests
{
    /// <summary>A steady 441 Hz tone (100 samples a period) at a quarter of full scale, that many samples long.</summary>
    static AudioClip Tone(int n, float hz = 441f)
    {
        var s = new short[n];
        for (var i = 0; i < n; i++)
        {
            s[i] = (short)(8192 * MathF.Sin(2 * MathF.PI * hz * i / VoiceMixer.Rate));
        }
        return new AudioClip("tone", s, VoiceMixer.Rate);
    }

    static float[] Mix(VoiceMixer mixer, int samples)
    {
        var buf = new float[samples];
        mixer.Mix(buf);
        return buf;
    }

    static float LargestStep(float[] s) => s.Zip(s.Skip(1), (a, b) => MathF.Abs(b - a)).Max();

    [Fact]
    public void A_clip_played_again_while_it_sounds_plays_beside_the_first_one()
    {
        var clip = Tone(8800);
        var together = new VoiceMixer();
        var alone = new VoiceMixer();
        together.Play(clip, 1f, loop: false, pitch: 1f);
        alone.Play(clip, 1f, loop: false, pitch: 1f);
        var before = Mix(together, 1000);
        Mix(alone, 1000);

        together.Play(clip, 1f, loop: false, pitch: 1f);
        var second = Mix(together, 1000);
        var first = Mix(alone, 1000);

        Assert.Equal(2, together.VoiceCount);
        // the first voice goes on unchanged under the second: the mix is the first plus the clip's start
        for (var i = 0; i < second.Length; i++)
        {
            Assert.Equal(first[i] + clip.Samples[i] / 32768f, second[i], 4);
        }
        Assert.True(LargestStep(second) < 2.5f * LargestStep(before));
    }

    [Theory]
    [InlineData(false)] // a voice stopped (a source's stop, or the oldest of too many)
    [InlineData(true)] // the whole mix muted (the window minimised)
    public void An_ending_voice_fades_out_over_a_few_milliseconds_and_is_never_cut_dead(bool muteAll)
    {
        var mixer = new VoiceMixer();
        var voice = mixer.Play(Tone(44100), 1f, loop: false, pitch: 1f);
        var playing = Mix(mixer, 2025); // stopped at the tone's crest

        if (muteAll)
        {
            mixer.Muted = true;
        }
        else
        {
            mixer.Stop(voice);
        }
        var fade = Mix(mixer, (int)(VoiceMixer.FadeSeconds * VoiceMixer.Rate) + 10);

        Assert.True(MathF.Abs(fade[0]) > 0.2f, "it still sounds at the first sample after the stop");
        Assert.True(LargestStep(fade) <= LargestStep(playing) * 1.01f, "no step larger than the tone's own");
        Assert.All(fade[^10..], v => Assert.Equal(0f, v));
        Assert.Equal(muteAll ? 1 : 0, mixer.VoiceCount);
    }

    [Fact]
    public void A_faster_voice_ends_sooner_and_a_loop_runs_on_across_its_end()
    {
        var clip = Tone(4400);
        var mixer = new VoiceMixer();
        mixer.Play(clip, 1f, loop: false, pitch: 2f);
        mixer.Play(clip, 1f, loop: true, pitch: 1f);

        var mix = Mix(mixer, clip.Samples.Length * 3);

        Assert.Equal(1, mixer.VoiceCount); // the faster one has ended after half the clip's length
        Assert.True(LargestStep(mix[clip.Samples.Length..]) < 0.05f, "the loop joins its start without a jump");
        Assert.InRange(mix[clip.Samples.Length * 2 + 100], clip.Samples[100] / 32768f - 1e-4f, clip.Samples[100] / 32768f + 1e-4f);
    }

    [Fact]
    public void Voices_that_add_up_past_full_scale_are_rounded_off_not_cut_flat()
    {
        var loud = new short[4400];
        for (var i = 0; i < loud.Length; i++)
        {
            loud[i] = (short)(21300 * MathF.Sin(2 * MathF.PI * 441f * i / VoiceMixer.Rate));
        }
        var clip = new AudioClip("loud", loud, VoiceMixer.Rate);
        var mixer = new VoiceMixer();
        for (var v = 0; v < 2; v++)
        {
            mixer.Play(clip, 1f, loop: false, pitch: 1f); // two in step: 1.3 times full scale
        }

        var mix = Mix(mixer, 4000);

        Assert.All(mix, v => Assert.InRange(v, -1f, 1f));
        Assert.True(mix.Max() > 0.95f, "as loud as it can be");
        int run = 0, longest = 0;
        for (var i = 1; i < mix.Length; i++)
        {
            run = mix[i] == mix[i - 1] && MathF.Abs(mix[i]) > 0.9f ? run + 1 : 0;
            longest = Math.Max(longest, run);
        }
        Assert.True(longest < 2, $"a rounded crest, not a flat one (held for {longest} samples)"); // cut flat, each crest is held ~20
        Assert.Equal(0.5f, VoiceMixer.SoftClip(0.5f)); // under the knee nothing changes
    }
}
