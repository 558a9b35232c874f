/*
 * Loads every clip that the sound table names and measures its samples: length, peak and, for
 * music, loudness, packed size and the seam where the end meets the beginning.
 */
using System.Text.Json.Nodes;

namespace Mosk.Tests.Content;

public class SoundTests
{
    [Fact]
    public void Every_sound_is_at_its_level_and_neither_clips_nor_clicks()
    {
        using var host = new TestHost();
        var rows = JsonNode.Parse(host.Host.Assets.ReadText("tables/sound.json")!)!["sound"]!.AsArray();
        Assert.All(rows.Select(row => (string)row!["path"]!), path =>
        {
            var clip = Assert.IsType<SoundClip>(host.Host.Assets.Load(path));
            var packed = host.Await(() => Wait.Outside(clip.Samples));
            var samples = packed.ToArray();
            Assert.Equal(clip.Length, samples.Length / 2f / SoundClip.SampleRate, tolerance: 0.001f);
            Assert.InRange(Decibels(Math.Max(samples.Max(), -samples.Min())), -30, -3);
            if (path.Contains("bgm_"))
            {
                Assert.InRange(clip.Length, 40, 120);
                Assert.InRange(packed.PackedSize, 0, samples.Length * sizeof(short) * 0.6);
                Assert.InRange(Decibels(Math.Sqrt(samples.Average(sample => (double)sample * sample))), -27, -25);

                // A click is a kink in the wave: the seam may bend no more sharply than the music just beside it.
                short[] seam = [.. samples[^200..], .. samples[..200]];
                // Samples alternate between two channels, so i - 2 and i + 2 are the neighbours in
                // the same channel. A steady slope gives 0: for 10, 20, 30 it is 10 - 40 + 30.
                int Bend(int i) => Math.Abs(seam[i - 2] - 2 * seam[i] + seam[i + 2]);
                var beside = Enumerable.Range(2, 196).Concat(Enumerable.Range(202, 196)).Max(Bend);
                // Index 199 is the clip's last sample and 200 its first, so just 198 to 201 reach
                // across the seam.
                Assert.InRange(Enumerable.Range(198, 4).Max(Bend), 0, beside);
            }
            else
            {
                Assert.All([.. samples[..2], .. samples[^2..]], (short edge) => Assert.InRange(edge, -32, 32));
            }
        });
    }

    /// <summary>
    /// Full scale is 0, and half of it about -6.
    /// </summary>
    static double Decibels(double amplitude) => 20 * Math.Log10(amplitude / short.MaxValue);
}
