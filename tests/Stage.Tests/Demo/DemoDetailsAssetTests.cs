/*
 * Compares the keeper sheet and the footstep sounds in the game folder byte for byte with what
 * their generators return, and checks that the footstep files decode to clips of 0.05 to 0.2
 * seconds.
 */
using Stage.Tests.Content;

namespace Stage.Tests.Demo;

public sealed class DemoDetailsAssetTests
{
    private static void AssertShipped(string gamePath, byte[] written)
    {
        string path = Path.Combine(WalkerModel.GameFolder, gamePath);
        // When the variable is 1 the file is written first, so the comparison below reads the
        // fresh copy. Otherwise nothing is written, and a missing file fails the test.
        if (Environment.GetEnvironmentVariable("TALEWORKS_WRITE_MODELS") == "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, written);
        }
        Assert.Equal(written, File.ReadAllBytes(path));
    }

    [Fact]
    public void TheShippedKeeperSheetIsWhatItsGeneratorWrites() => AssertShipped(KeeperSprites.GamePath, KeeperSprites.Write());

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheShippedFootstepIsWhatItsGeneratorWrites(int index) => AssertShipped(FootstepClips.GamePaths[index], FootstepClips.Write(index));

    [Fact]
    public void TheFootstepsReadBackAsShortMonoClips()
    {
        foreach (string gamePath in FootstepClips.GamePaths)
        {
            string path = Path.Combine(WalkerModel.GameFolder, gamePath);
            AudioClip? clip = AudioClip.FromFile(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path));
            Assert.NotNull(clip);
            Assert.InRange(clip!.Length, 0.05f, 0.2f);
        }
    }
}
