using System.Collections;
using Stage;
using Tale;

namespace Title;

/// <summary>
/// Writes and reads the save grid's thumbnails: one JPEG per slot, "&lt;slot&gt;.jpg" in the data folder, of the screen
/// without the menus. Separate from the framework's own per-save pictures.
/// </summary>
public class ScreenshotManager : SceneSingleton<ScreenshotManager>
{
    /// <summary>The JPEG quality of a thumbnail.</summary>
    public const int JpegQuality = 75;

    /// <summary>
    /// Takes the screen without the menus at the end of this frame and writes it as <paramref name="filename"/>.jpg,
    /// scaled by <paramref name="scale"/> when that is above 0 and below 1. Returns at once.
    /// </summary>
    public void SaveScreenshot(string filename, float scale) => StartRoutine(ScreenshotRoutine(filename, scale, null, null));

    /// <summary>
    /// Takes the thumbnail of slot <paramref name="saveID"/> at the end of this frame like <see cref="SaveScreenshot"/>,
    /// but writes it only once that slot's save is reported finished, and drops it when the save fails, so that a
    /// thumbnail always shows its save. <paramref name="saved"/> runs after the write of a finished save.
    /// </summary>
    public void SaveScreenshotOfSave(int saveID, float scale, System.Action? saved = null)
    {
        // Without a save system nothing is saved, so there is no save for a thumbnail to show.
        if (VuvuVevaraz.saveSystem is null)
            return;
        StartRoutine(ScreenshotRoutine(InvariantText.ToText(saveID), scale, new SlotSaveWatch(saveID), saved));
    }

    /// <summary>The thumbnail <paramref name="filename"/>.jpg as a picture pivoted at its centre, or none when there is no such file.</summary>
    public Sprite? LoadScreenshot(string filename)
    {
        if (PathOf(filename) is not { } path || !File.Exists(path))
            return null;
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TaleDebug.LogWarning("Could not read the thumbnail '" + path + "': " + e.Message, this);
            return null;
        }
        var texture = new Texture2D(1, 1) { Name = filename };
        if (!texture.LoadImage(bytes))
            return null;
        return new Sprite(texture, new Rect(0f, 0f, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f));
    }

    /// <summary>A new <paramref name="targetWidth"/> × <paramref name="targetHeight"/> texture sampled bilinearly from <paramref name="source"/>, which is kept.</summary>
    public static Texture2D ScaleTexture(Texture2D source, int targetWidth, int targetHeight)
    {
        var pixels = new Color[targetWidth * targetHeight];
        float stepX = 1f / source.Width * ((float)source.Width / targetWidth);
        float stepY = 1f / source.Height * ((float)source.Height / targetHeight);
        for (int i = 0; i < pixels.Length; i++)
            pixels[i] = source.GetPixelBilinear(stepX * (i % targetWidth), stepY * (i / targetWidth));
        var scaled = new Texture2D(targetWidth, targetHeight);
        scaled.SetPixels(targetWidth, targetHeight, pixels);
        return scaled;
    }

    private IEnumerator ScreenshotRoutine(string filename, float scale, SlotSaveWatch? save, System.Action? saved)
    {
        using (save)
        {
            string? path = PathOf(filename);
            byte[]? jpeg = null;
            try
            {
                VuvuVevaraz.playerMenus?.PreScreenshotBackup();
                yield return Wait.EndOfFrame;
                if (path is not null)
                    jpeg = Capture(scale);
            }
            finally
            {
                // Shown again however the capture went, even when the routine is stopped before the end of the frame.
                VuvuVevaraz.playerMenus?.PostScreenshotBackup();
            }
            while (save is { Succeeded: null })
                yield return null;
            if (path is not null && jpeg is not null && save?.Succeeded != false)
                Write(path, jpeg);
            if (save?.Succeeded == true)
                saved?.Invoke();
        }
        yield return null;
    }

    private static byte[] Capture(float scale)
    {
        Texture2D screen = ScreenCapture.CaptureScreenAsTexture();
        if (scale > 0f && scale < 1f)
        {
            Texture2D full = screen;
            screen = ScaleTexture(full, Scaled(full.Width, scale), Scaled(full.Height, scale));
            DestroyImmediate(full);
        }
        byte[] jpeg = screen.EncodeToJpg(JpegQuality);
        DestroyImmediate(screen);
        return jpeg;
    }

    private static int Scaled(int size, float scale) => Math.Max(1, (int)MathF.Round(scale * size, MidpointRounding.ToEven));

    private void Write(string path, byte[] jpeg)
    {
        try
        {
            SafeFile.WriteAllBytes(path, jpeg);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TaleDebug.LogWarning("Could not write the thumbnail '" + path + "': " + e.Message, this);
        }
    }

    // Thumbnails live in the data folder itself: a name that is not one plain file name is refused.
    private string? PathOf(string filename)
    {
        if (string.IsNullOrEmpty(filename) || filename != Path.GetFileName(filename) || filename.Trim('.').Length == 0
            || filename.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
        {
            TaleDebug.LogWarning("A thumbnail must be named by one plain file name, not '" + filename + "'.", this);
            return null;
        }
        return Path.Combine(Application.PersistentDataPath, filename + ".jpg");
    }
}
