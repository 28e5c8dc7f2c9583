/*
 * Checks that the shipped Walker.glb equals a fresh result of WalkerModel.Write byte for byte;
 * with TALEWORKS_WRITE_MODELS set to 1 it first replaces the file.
 */
using Stage.Tests.Content;

namespace Stage.Tests.Demo;

public sealed class DemoWalkerTests
{
    [Fact]
    public void TheShippedWalkerIsWhatItsGeneratorWrites()
    {
        byte[] written = WalkerModel.Write();
        string path = Path.Combine(WalkerModel.GameFolder, WalkerModel.GamePath);
        if (Environment.GetEnvironmentVariable("TALEWORKS_WRITE_MODELS") == "1")
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, written);
        }
        Assert.Equal(written, File.ReadAllBytes(path));
    }
}
