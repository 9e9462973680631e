/*
 * Writes a captured frame to a folder as a text list plus one PNG per texture, and builds an equal
 * list of calls from such a folder again. Saving puts out a header, the two sizes, the pictures
 * and then the calls, and loading walks the same lines in that fixed order with a single cursor.
 * The two name tables tie both directions together, since a call's or blending's position in its
 * table is its number in memory. Numbers are written and parsed in the invariant culture, so a
 * folder reads the same under another locale. Malformed text ends loading with an error carrying
 * the path and line.
 */
using System.Globalization;
using System.Text;
using Raylib_cs;

namespace SeaMerge.Engine;

/// <summary>
/// A captured frame in a folder: <c>frame.txt</c> lists the sizes, the textures (one PNG each,
/// rows as the GPU holds them) and then the calls, one a line, a name and its numbers; a person
/// can read it and a replay needs nothing else.
/// </summary>
internal static class CapturedFrameFile
{
    public const string ListName = "frame.txt";
    /// <summary>
    /// Load compares the first line with this text exactly, so changing it makes folders saved
    /// earlier unreadable.
    /// </summary>
    const string Header = "seamerge-frame 1";

    /// <summary>
    /// Indexed by the numeric value of DrawOp: AppendCall looks the name up and ReadCall casts the
    /// found index back. The order must follow the enum, and a new operation needs its name at the
    /// matching place. Renaming an entry stops older lists from loading.
    /// </summary>
    static readonly string[] Names =
    [
        "texture", "begin", "end", "color", "uv", "normal", "vertex", "flush", "projection", "blend",
        "scissor", "target", "end-target", "clear", "window", "draw-target", "show",
    ];

    /// <summary>
    /// Indexed by the Value of a blend command, in both directions like the call names.
    /// </summary>
    static readonly string[] Blends = ["default", "premultiplied", "straight"];

    static readonly IFormatProvider Invariant = CultureInfo.InvariantCulture;

    public static void Save(CapturedFrame frame, string folder)
    {
        Directory.CreateDirectory(folder);
        var text = new StringBuilder();
        text.Append(Header).Append('\n');
        text.Append(Invariant, $"window {frame.WindowWidth} {frame.WindowHeight}\n");
        text.Append(Invariant, $"target {frame.TargetWidth} {frame.TargetHeight}\n");
        // The position in this loop is the number that texture calls refer to, so pictures must be
        // listed in the order of frame.Textures.
        for (int i = 0; i < frame.Textures.Count; i++)
        {
            var t = frame.Textures[i];
            var file = $"texture-{i}.png";
            WritePng(t, Path.Combine(folder, file));
            // Mipmap count and wrapping are listed here because Load takes them from this line,
            // not from the PNG.
            text.Append(Invariant, $"picture {file} {t.Width} {t.Height} {t.Mipmaps} {(t.Repeats ? "repeat" : "clamp")}\n");
        }
        text.Append(Invariant, $"calls {frame.Commands.Count}\n");
        foreach (var c in frame.Commands)
            AppendCall(text, c);
        // Written last: if a picture fails to write, the exception leaves before a new list
        // exists.
        File.WriteAllText(Path.Combine(folder, ListName), text.ToString());
    }

    static void AppendCall(StringBuilder text, in DrawCommand c)
    {
        // Every call starts with its name; one without a case below consists of the name alone. A
        // vertex at 1.5, 2 becomes "vertex 1.5 2".
        text.Append(Names[(int)c.Op]);
        switch (c.Op)
        {
            case DrawOp.Texture or DrawOp.Begin:
                text.Append(Invariant, $" {c.Value}");
                break;
            case DrawOp.Color or DrawOp.Clear:
                var (r, g, b, a) = c.Unpacked;
                text.Append(Invariant, $" {r} {g} {b} {a}");
                break;
            case DrawOp.TexCoord or DrawOp.Vertex:
                text.Append(Invariant, $" {c.A} {c.B}");
                break;
            case DrawOp.Normal:
                text.Append(Invariant, $" {c.A} {c.B} {c.C}");
                break;
            case DrawOp.Projection:
                text.Append(Invariant, $" {c.A} {c.B} {c.C} {c.D}");
                break;
            case DrawOp.Blend:
                text.Append(' ').Append(Blends[c.Value]);
                break;
            // Value 0 means clipping is off. Otherwise the box is cut to whole numbers, because
            // ReadCall parses these four as integers and would refuse a decimal point.
            case DrawOp.Scissor:
                if (c.Value == 0)
                    text.Append(" off");
                else
                    text.Append(Invariant, $" {(int)c.A} {(int)c.B} {(int)c.C} {(int)c.D}");
                break;
            case DrawOp.DrawTarget:
                text.Append(Invariant, $" {c.A} {c.B} {c.C} {c.D} {c.E} {c.F} {c.G} {c.H}");
                break;
        }
        text.Append('\n');
    }

    /// <summary>Reads a folder <see cref="Save"/> wrote; a clear error naming the line that cannot be read.</summary>
    public static CapturedFrame Load(string folder)
    {
        var path = Path.Combine(folder, ListName);
        if (!File.Exists(path))
            throw new FileNotFoundException($"'{folder}' holds no captured frame ({ListName} is missing).", path);
        var lines = File.ReadAllLines(path);
        int at = 0;
        // Takes one line, which must start with the expected word; an empty string accepts any
        // first word. The cursor has moved on by the time it returns, so "at" is then the 1-based
        // number of the line just read, as the error messages need.
        string[] Next(string expected)
        {
            if (at >= lines.Length)
                throw Bad(path, at, $"the file ends where '{expected}' was expected");
            var words = lines[at++].Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (words.Length == 0 || (expected.Length > 0 && words[0] != expected))
                throw Bad(path, at, $"'{expected}' was expected");
            return words;
        }
        if (at >= lines.Length || lines[at++] != Header)
            throw Bad(path, 1, $"not a captured frame (the first line must be '{Header}')");
        var window = Next("window");
        Expect(window, 3, path, at);
        var target = Next("target");
        Expect(target, 3, path, at);
        var textures = new List<CapturedTexture>();
        string[] words;
        // The first line that is not a picture ends the loop and stays in "words", to be checked
        // as the "calls" line.
        while ((words = Next(""))[0] == "picture")
        {
            Expect(words, 6, path, at);
            if (words[5] is not ("repeat" or "clamp"))
                throw Bad(path, at, $"'{words[5]}' is not 'repeat' or 'clamp'");
            // The listed size must agree with the decoded PNG, which catches a picture that was
            // swapped or resized.
            var texture = ReadPng(Path.Combine(folder, words[1]), Int(words[4], path, at)) with { Repeats = words[5] == "repeat" };
            if (texture.Width != Int(words[2], path, at) || texture.Height != Int(words[3], path, at))
                throw Bad(path, at, $"'{words[1]}' is {texture.Width} × {texture.Height}, not the size listed");
            textures.Add(texture);
        }
        if (words[0] != "calls")
            throw Bad(path, at, "'picture' or 'calls' was expected");
        Expect(words, 2, path, at);
        // The listed count only sets the list's starting capacity; calls are read until the lines
        // run out.
        var commands = new List<DrawCommand>(Int(words[1], path, at));
        while (at < lines.Length)
        {
            // Empty lines, such as at the end of the file, are skipped. A line of only spaces is
            // not empty and is refused by Next.
            if (lines[at].Length == 0)
            {
                at++;
                continue;
            }
            words = Next("");
            commands.Add(ReadCall(words, textures.Count, path, at));
        }
        return new CapturedFrame(
            Int(window[1], path, 2), Int(window[2], path, 2), Int(target[1], path, 3), Int(target[2], path, 3), commands, textures);
    }

    static DrawCommand ReadCall(string[] w, int textureCount, string path, int line)
    {
        // The match is exact, including case; an unknown name gives -1.
        int index = Array.IndexOf(Names, w[0]);
        if (index < 0)
            throw Bad(path, line, $"'{w[0]}' is not a call");
        var op = (DrawOp)index;
        float F(int i) => Float(w[i], path, line);
        switch (op)
        {
            case DrawOp.Texture:
                Expect(w, 2, path, line);
                int texture = Int(w[1], path, line);
                // Pictures all come before the calls, so the count is final here. With 3 pictures,
                // index 2 passes and 3 is refused; DrawRecorder.White is the lowest index allowed.
                if (texture >= textureCount || texture < DrawRecorder.White)
                    throw Bad(path, line, $"no picture {texture} is listed");
                return new DrawCommand(op, texture);
            case DrawOp.Begin:
                Expect(w, 2, path, line);
                return new DrawCommand(op, Int(w[1], path, line));
            case DrawOp.Color or DrawOp.Clear:
                Expect(w, 5, path, line);
                return new DrawCommand(op, DrawCommand.Pack(Byte(w[1]), Byte(w[2]), Byte(w[3]), Byte(w[4])));
            case DrawOp.TexCoord or DrawOp.Vertex:
                Expect(w, 3, path, line);
                return new DrawCommand(op, A: F(1), B: F(2));
            case DrawOp.Normal:
                Expect(w, 4, path, line);
                return new DrawCommand(op, A: F(1), B: F(2), C: F(3));
            case DrawOp.Projection:
                Expect(w, 5, path, line);
                return new DrawCommand(op, A: F(1), B: F(2), C: F(3), D: F(4));
            case DrawOp.Blend:
                Expect(w, 2, path, line);
                int blend = Array.IndexOf(Blends, w[1]);
                if (blend < 0)
                    throw Bad(path, line, $"'{w[1]}' is not a blending ({string.Join(", ", Blends)})");
                return new DrawCommand(op, blend);
            case DrawOp.Scissor:
                if (w is [_, "off"])
                    return new DrawCommand(op, 0);
                Expect(w, 5, path, line);
                // The leading 1 marks clipping as on, the counterpart of the 0 for "off".
                return new DrawCommand(op, 1, Int(w[1], path, line), Int(w[2], path, line), Int(w[3], path, line), Int(w[4], path, line));
            case DrawOp.DrawTarget:
                Expect(w, 9, path, line);
                return new DrawCommand(op, 0, F(1), F(2), F(3), F(4), F(5), F(6), F(7), F(8));
            default:
                Expect(w, 1, path, line);
                return new DrawCommand(op);
        }

        // Digits only, from 0 to 255: "256", "-1" and "1.0" are refused.
        byte Byte(string s) => byte.TryParse(s, NumberStyles.None, Invariant, out var b) ? b : throw Bad(path, line, $"'{s}' is not a colour byte");
    }

    static void Expect(string[] words, int count, string path, int line)
    {
        // The count includes the leading name, hence the minus one in the message: "uv 1" has 2
        // words where 3 are needed, and is reported as 1 number instead of 2.
        if (words.Length != count)
            throw Bad(path, line, $"'{words[0]}' takes {count - 1} numbers, not {words.Length - 1}");
    }

    static int Int(string s, string path, int line) =>
        int.TryParse(s, NumberStyles.AllowLeadingSign, Invariant, out int n) ? n : throw Bad(path, line, $"'{s}' is not a whole number");

    /// <summary>
    /// Infinity and NaN would parse as floats, so they are turned away separately.
    /// </summary>
    static float Float(string s, string path, int line) =>
        float.TryParse(s, NumberStyles.Float, Invariant, out float f) && float.IsFinite(f) ? f : throw Bad(path, line, $"'{s}' is not a number");

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand in conditional
    /// expressions too.
    /// </summary>
    static InvalidDataException Bad(string path, int line, string why) => new($"{path} line {line}: {why}.");

    static unsafe void WritePng(CapturedTexture texture, string path)
    {
        // The pixels stay pinned while raylib reads them through the raw pointer.
        fixed (byte* data = texture.Pixels)
        {
            if (!Raylib.ExportImage(texture.ImageAt(data), path))
                throw new IOException($"The picture '{path}' could not be written.");
        }
    }

    static unsafe CapturedTexture ReadPng(string path, int mipmaps)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"The captured picture '{path}' is missing.", path);
        var image = Raylib.LoadImage(path);
        if (image.Data == null)
            throw new InvalidDataException($"The captured picture '{path}' could not be read.");
        try
        {
            // The size covers the base level only, in the format raylib decoded to; the mipmap
            // count is just passed along.
            int size = Raylib.GetPixelDataSize(image.Width, image.Height, image.Format);
            // ToArray copies the pixels into managed memory before the finally block frees
            // raylib's image, so the texture does not point at released memory.
            return new CapturedTexture(image.Width, image.Height, image.Format, mipmaps, new ReadOnlySpan<byte>(image.Data, size).ToArray());
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
