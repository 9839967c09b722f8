/*
 * Compares PortableMath with the platform's Math class, or with known values, within small
 * tolerances. The inputs include negative, zero, fractional and large values where the function
 * allows them.
 */
using Korvessa.SoundGen.Synthesis;

namespace Korvessa.SoundGen.Tests;

public sealed class PortableMathTests
{
    [Theory]
    [InlineData(-3.7)]
    [InlineData(-0.5)]
    [InlineData(-0.26)]
    [InlineData(0)]
    [InlineData(0.1)]
    [InlineData(0.25)]
    [InlineData(0.49)]
    [InlineData(0.75)]
    [InlineData(12345.678)]
    public void Sine_and_cosine_match_the_library(double cycles)
    {
        // The argument counts whole turns, not radians, so 0.25 is a quarter turn with sine 1 and
        // cosine 0.
        Assert.Equal(Math.Sin(2 * Math.PI * cycles), PortableMath.Sin2Pi(cycles), 1e-9);
        Assert.Equal(Math.Cos(2 * Math.PI * cycles), PortableMath.Cos2Pi(cycles), 1e-9);
    }

    /// <summary>
    /// Checked as a ratio, which bounds the relative error equally for tiny results such as 2^-20.5
    /// and large ones such as 2^7.25.
    /// </summary>
    [Theory]
    [InlineData(-20.5)]
    [InlineData(-1)]
    [InlineData(-0.001)]
    [InlineData(0)]
    [InlineData(0.5)]
    [InlineData(0.999)]
    [InlineData(7.25)]
    public void Powers_of_two_match_the_library(double x) =>
        Assert.Equal(1, PortableMath.Exp2(x) / Math.Pow(2, x), 1e-13);

    [Theory]
    [InlineData(1e-9)]
    [InlineData(0.3)]
    [InlineData(0.7071)]
    [InlineData(1)]
    [InlineData(1.4143)]
    [InlineData(3)]
    [InlineData(44100)]
    public void Logarithms_match_the_library(double x) =>
        Assert.Equal(Math.Log2(x), PortableMath.Log2(x), 1e-12);

    [Fact]
    public void Decibels_convert_to_gain()
    {
        // -3 dB is 10^(-3/20), about 0.708, and 12 semitones are an octave, which doubles the
        // frequency.
        Assert.Equal(0.7079457843841379, PortableMath.DbToGain(-3), 1e-12);
        Assert.Equal(2.0, PortableMath.SemitoneRatio(12), 1e-12);
    }
}
