/*
 * Keeps one recorded game as a file and reads it back. Save writes the mark and format
 * uncompressed, then a Brotli stream holding the header text, the frame length, the frames and a
 * digest of header and frames. Load goes from the cheapest check to the dearest: prefix, format,
 * then Unpack for the digest, the header's values and the frames, and last the build version. Save
 * and Unpack must agree on the order and types of what they write and read, so a change to one
 * needs the same change in the other.
 */
using System.IO.Compression;
using System.Reflection;
using System.Text;
using SeaMerge.Engine;

namespace SeaMerge;

/// <summary>
/// A recorded game as it is kept: a short plain prefix (a mark and the format), then, compressed,
/// the header as JSON and the frames. Written to a side file and moved into place, so a file is
/// whole or absent.
/// </summary>
public sealed class Recording
{
    static readonly byte[] Mark = "SMRP"u8.ToArray();
    const int Format = 1;

    public Recording(ReplayHeader header, byte[] frames)
    {
        Header = header;
        Frames = frames;
    }

    public ReplayHeader Header { get; }

    /// <summary>The frame stream, ended by its frame count.</summary>
    internal byte[] Frames { get; }

    /// <summary>The build that made this program: a recording plays back only on the build that made it.</summary>
    public static string BuildVersion { get; } = Build();

    /// <summary>
    /// Joins the version text to the compiled module's own id, so two builds that carry the same
    /// version number still differ. Without an informational version it takes the assembly version,
    /// and failing that "0".
    /// </summary>
    static string Build()
    {
        var assembly = typeof(Recording).Assembly;
        var version = assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
            ?? assembly.GetName().Version?.ToString() ?? "0";
        return $"{version} {assembly.ManifestModule.ModuleVersionId:N}";
    }

    public void Save(string path)
    {
        // Made absolute first, because a bare file name has an empty directory part, which
        // CreateDirectory refuses.
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var side = full + ".part";
        // This block must end before the move: disposal runs in reverse order, writer, compressor,
        // file, and only then is the compressed tail on disk.
        using (var file = File.Create(side))
        {
            file.Write(Mark);
            file.Write(BitConverter.GetBytes(Format));
            using var packed = new BrotliStream(file, CompressionLevel.Optimal);
            using var writer = new BinaryWriter(packed, Encoding.UTF8);
            // Serialized once, so the text that is written is exactly the text that is digested.
            var header = Json.Serialize(Header);
            writer.Write(header);
            writer.Write(Frames.Length);
            writer.Write(Frames);
            writer.Write(Digest(header, Frames));
        }
        File.Move(side, full, overwrite: true);
    }

    /// <exception cref="ReplayFileException">The file is missing, damaged, not a recording, or from another build.</exception>
    public static Recording Load(string path)
    {
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new ReplayFileException($"The recording '{path}' cannot be read: {e.Message}");
        }
        // The length is tested first, so that a file under 8 bytes (4 of mark, 4 of format) is
        // turned away before the slice or the format read could run past its end.
        if (bytes.Length < Mark.Length + sizeof(int) || !bytes.AsSpan(0, Mark.Length).SequenceEqual(Mark))
            throw new ReplayFileException($"'{path}' is not a recording of this game.");
        int format = BitConverter.ToInt32(bytes, Mark.Length);
        if (format != Format)
            throw new ReplayFileException($"The recording '{path}' is of format {format}; this version plays format {Format} only.");
        var recording = Unpack(path, bytes.AsMemory(Mark.Length + sizeof(int)));
        // The version lies inside the compressed header, so it can be compared only after
        // unpacking; a damaged file from another build is therefore reported as damaged.
        if (recording.Header.version != BuildVersion)
            throw new ReplayFileException($"The recording '{path}' was made by version {recording.Header.version}; this is version {BuildVersion}, and plays its own recordings only.");
        return recording;
    }

    /// <summary>
    /// The size of a SHA-256 hash in bytes; it must change together with the algorithm in Digest.
    /// </summary>
    const int DigestLength = 32;

    // Compression has no check of its own: a changed byte could still unpack into a playable game.
    static byte[] Digest(string header, byte[] frames)
    {
        using var sha = System.Security.Cryptography.IncrementalHash.CreateHash(System.Security.Cryptography.HashAlgorithmName.SHA256);
        sha.AppendData(Encoding.UTF8.GetBytes(header));
        sha.AppendData(frames);
        return sha.GetHashAndReset();
    }

    /// <summary>
    /// Returns null for a header that can be played, otherwise a clause that Unpack places in its
    /// "is damaged (...)" message.
    /// </summary>
    static string? Unplayable(ReplayHeader header)
    {
        if (header.scene is not (nameof(SceneTypes.ModeBase) or nameof(SceneTypes.ModePK)))
            return $"it records no game scene but '{header.scene}'";
        if (header.clock is null || header.screenWidth <= 0 || header.screenHeight <= 0)
            return "its start has no clock or no screen";
        if (!Enum.TryParse<Plimo.AdsMode>(header.ads, out _))
            return $"its advertisement mode '{header.ads}' is unknown";
        // Both tests are needed: "config/../x" has the right prefix and is caught only by the
        // second.
        if (header.assets.Keys.Any(name => !name.StartsWith("config/", StringComparison.Ordinal) || name.Contains("..", StringComparison.Ordinal)))
            return "it names a configuration file outside the configuration folder";
        try
        {
            // The result is dropped; parsing here only makes unreadable tunables fail at load.
            Json.Deserialize<RemoteConfigData>(header.remoteConfig);
        }
        catch (System.Text.Json.JsonException e)
        {
            return "its remote tunables cannot be read: " + e.Message;
        }
        return null;
    }

    static Recording Unpack(string path, ReadOnlyMemory<byte> packed)
    {
        try
        {
            using var input = new BrotliStream(new MemoryStream(packed.ToArray()), CompressionMode.Decompress);
            using var reader = new BinaryReader(input, Encoding.UTF8);
            var text = reader.ReadString();
            int length = reader.ReadInt32();
            var frames = reader.ReadBytes(length);
            // ReadBytes returns what is left instead of throwing at the end of the stream: with
            // 500 promised and 480 present it gives 480, which this turns into an error.
            if (length < 0 || frames.Length != length)
                throw new EndOfStreamException();
            // Compared before the header is parsed; a digest cut short also fails, since spans of
            // different length are unequal.
            if (!reader.ReadBytes(DigestLength).AsSpan().SequenceEqual(Digest(text, frames)))
                throw new InvalidDataException("its contents do not match their digest");
            var header = Json.Deserialize<ReplayHeader>(text);
            if (Unplayable(header) is { } problem)
                throw new InvalidDataException(problem);
            TapeReader.Check(frames);
            return new Recording(header, frames);
        }
        // The decoder says invalid data with an InvalidOperationException.
        catch (Exception e) when (e is InvalidDataException or InvalidOperationException or EndOfStreamException or IOException or System.Text.Json.JsonException or FormatException)
        {
            throw new ReplayFileException($"The recording '{path}' is damaged ({e.Message}).");
        }
    }
}
