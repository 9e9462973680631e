/*
 * Pins down the JSON text the engine writes and how tolerant it is when reading. Sample covers the
 * supported field types and gives each but one a telling initial value, so a test can see whether
 * a field was read, kept or reset. Invalid text goes through both Deserialize, which throws, and
 * TryDeserialize, which reports the same message. The float tests share AssertRoundTrip, which
 * compares bit patterns.
 */
using System.Globalization;
using System.Numerics;
using System.Text.Json;
using SeaMerge.Engine;

namespace SeaMerge.Engine.Tests.Storage;

public sealed class JsonTests
{
    /// <summary>
    /// Written as its number, not its name: Blue comes out as 2, and 0 reads back as Red.
    /// </summary>
    public enum Shade
    {
        Red,
        Green,
        Blue,
    }

    /// <summary>
    /// The order of the fields and their initial values are part of the expected text below, so
    /// changing either breaks the tests.
    /// </summary>
    public sealed class Sample
    {
        public int level = 3;
        public string name = "fish";
        public float size = 1.5f;
        public Vector2 offset = new(1, -2);
        public Vector3 spot = new(0.5f, 0, 3);
        public Shade shade = Shade.Blue;
        public List<int> items = [1, 2];
        public string? note;
    }

    public class Base
    {
        public int first = 1;
        public string second = "two";
    }

    public sealed class Derived : Base
    {
        public int third = 3;
    }

    public sealed class FloatBox
    {
        public float value;
        public Vector2 pair;
    }

    [Fact]
    public void ARecordIsWrittenCompactInDeclarationOrder()
    {
        Assert.Equal(
            """{"level":3,"name":"fish","size":1.5,"offset":{"x":1,"y":-2},"spot":{"x":0.5,"y":0,"z":3},"shade":2,"items":[1,2],"note":null}""",
            Json.Serialize(new Sample()));
        // Inherited fields come before those of the derived class.
        Assert.Equal("""{"first":1,"second":"two","third":3}""", Json.Serialize(new Derived()));
    }

    [Fact]
    public void TextsStayReadableAndRoundTrip()
    {
        var text = "魚 🐟 <b>it's</b> \"q\" \\ \n";
        var json = Json.Serialize(new Sample { name = text });
        Assert.Contains("魚", json, StringComparison.Ordinal);
        Assert.Equal(text, Json.Deserialize<Sample>(json).name);
    }

    [Fact]
    public void MissingMembersKeepTheirInitialiserAndUnknownOrMiscasedOnesAreIgnored()
    {
        // A vector that is present is built from zero, not from the field's initial value: offset
        // starts as (1, -2), and with only y given it becomes (0, 4). The absent spot keeps its
        // initial value whole.
        var s = Json.Deserialize<Sample>("""{"level":7,"extra":{"a":[1,{"b":null}]},"Name":"other","offset":{"y":4,"w":9}}""");
        Assert.Equal(7, s.level);
        Assert.Equal("fish", s.name);
        Assert.Equal(1.5f, s.size);
        Assert.Equal(new Vector2(0, 4), s.offset);
        Assert.Equal(new Vector3(0.5f, 0, 3), s.spot);
        Assert.Equal([1, 2], s.items);
    }

    /// <summary>
    /// The bare word null is valid JSON but counts as an error here, as does an array where an
    /// object is expected. The message has to name the target type.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{")]
    [InlineData("not json")]
    [InlineData("""{"level":"seven"}""")]
    [InlineData("""{"level":3,}""")]
    [InlineData("""{"offset":[1,2]}""")]
    [InlineData("[1,2]")]
    [InlineData("null")]
    public void InvalidTextGivesAClearError(string text)
    {
        var e = Assert.Throws<JsonException>(() => Json.Deserialize<Sample>(text));
        Assert.Contains(nameof(Sample), e.Message, StringComparison.Ordinal);
        Assert.False(Json.TryDeserialize<Sample>(text, out var value, out var error));
        Assert.Null(value);
        Assert.Equal(e.Message, error);
    }

    [Fact]
    public void TextHoldingHalfASurrogatePairIsUnreadableNotAnException()
    {
        // The C# escape puts a lone high surrogate into the text itself. It has no valid UTF-8
        // form, so it can fail before any JSON is parsed.
        Assert.False(Json.TryDeserialize<Sample>("{\"name\":\"\ud83d\"}", out var value, out var error));
        Assert.Null(value);
        Assert.False(string.IsNullOrEmpty(error));
    }

    [Fact]
    public void TryDeserializeReadsValidText()
    {
        Assert.True(Json.TryDeserialize<Sample>("""{"shade":0}""", out var value, out var error));
        Assert.Equal(Shade.Red, value.shade);
        Assert.Null(error);
    }

    /// <summary>
    /// 16777217 is 2^24 + 1, which a float cannot hold, so that literal is already 16777216.
    /// </summary>
    public static readonly TheoryData<float> AwkwardFloats = new()
    {
        0.1f, 1f / 3f, float.Epsilon, float.MaxValue, float.MinValue, -0.0f, 16777217f, 3.4e-38f, 1e-45f, 123456.79f,
    };

    /// <summary>
    /// German number format uses a decimal comma, so a writer that followed the current culture
    /// would turn 0.1 into "0,1" and break the JSON.
    /// </summary>
    [Theory]
    [MemberData(nameof(AwkwardFloats))]
    public void AwkwardFloatsReadBackBitForBitWhateverTheLocale(float value) => WithCulture("de-DE", () => AssertRoundTrip(value));

    [Fact]
    public void FiniteFloatsOfRandomBitPatternsReadBackBitForBit()
    {
        var random = new Random(20240611);
        // Counts checked values only, so infinities and NaNs that are skipped do not shrink the
        // sample.
        int checkedCount = 0;
        while (checkedCount < 4000)
        {
            float value = BitConverter.Int32BitsToSingle(random.Next(int.MinValue, int.MaxValue));
            if (!float.IsFinite(value))
                continue;
            AssertRoundTrip(value);
            checkedCount++;
        }
    }

    static void AssertRoundTrip(float value)
    {
        var json = Json.Serialize(new FloatBox { value = value, pair = new Vector2(value, -value) });
        var back = Json.Deserialize<FloatBox>(json);
        // Compared as bits because 0.0 and -0.0 are equal as numbers.
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.value));
        Assert.Equal(BitConverter.SingleToInt32Bits(value), BitConverter.SingleToInt32Bits(back.pair.X));
        Assert.Equal(BitConverter.SingleToInt32Bits(-value), BitConverter.SingleToInt32Bits(back.pair.Y));
    }

    static void WithCulture(string name, Action action)
    {
        var saved = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo(name);
        try
        {
            action();
        }
        finally
        {
            // Restored even when an assertion throws, so the culture does not leak into later
            // tests on this thread.
            CultureInfo.CurrentCulture = saved;
        }
    }
}
