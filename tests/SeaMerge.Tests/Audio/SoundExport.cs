using SeaMerge.Engine;

namespace SeaMerge.Tests.Audio;

/// <summary>
/// Writes every clip as a WAV file into the folder named by SOUND_DIR, to listen to and measure
/// with outside tools; does nothing when it is not set.
/// </summary>
public sealed class SoundExport
{
    const string FolderVariable = "SOUND_DIR";

    [Fact]
    public void WritesEveryClipWhenAskedTo()
    {
        string? folder = Environment.GetEnvironmentVariable(FolderVariable);
        if (string.IsNullOrEmpty(folder))
            return;
        Directory.CreateDirectory(folder);
        foreach (var clip in SoundBankClips.All)
        {
            string path = Path.Combine(folder, clip.Name + ".wav");
            File.WriteAllBytes(path, clip.ToWav());
            Assert.True(new FileInfo(path).Length > 44);
        }
    }
}
