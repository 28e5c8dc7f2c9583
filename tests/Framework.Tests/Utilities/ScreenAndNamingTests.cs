using System.Numerics;
using Stage;

namespace Tale.Tests.Utilities;

public sealed class ScreenAndNamingTests : IDisposable
{
    private readonly TaleWorld _world = new();
    private readonly int _width = Stage.Screen.Width, _height = Stage.Screen.Height;

    public ScreenAndNamingTests() => Stage.Screen.SetSize(800, 600);

    public void Dispose()
    {
        Stage.Screen.SetSize(_width, _height);
        _world.Dispose();
    }

    [Fact]
    public void RectanglesAreSizedInScreenWidths()
    {
        Assert.Equal(new Rect(300, 260, 200, 80), TaleGame.GUIRect(0.5f, 0.5f, 0.25f, 0.1f));
        Assert.Equal(new Rect(360, 360, 80, 80), TaleGame.GUIBox(new Vector2(400, 200), 0.1f));
        Assert.Equal(TaleGame.GUIRect(0.2f, 0.3f, 0.1f, 0.1f), TaleGame.GUIBox(0.2f, 0.3f, 0.1f));
    }

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, 90f)]
    [InlineData(0f, 1f, 1f, 0f, -90f)]
    [InlineData(1f, 0f, -1f, 0f, 180f)]
    [InlineData(1f, 0f, 3f, 0f, 0f)]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    public void SignedAnglesArePositiveAnticlockwise(float ax, float ay, float bx, float by, float expected) =>
        Assert.Equal(expected, TaleGame.SignedAngle(new Vector2(ax, ay), new Vector2(bx, by)), 0.001f);

    [Fact]
    public void TheOffCentreFrustumAndTheVanishingPoint()
    {
        Matrix4x4 m = TaleGame.PerspectiveOffCenter(-1f, 3f, -1f, 1f, 1f, 11f);
        Assert.Equal(new Matrix4x4(0.5f, 0, 0.5f, 0, 0, 1f, 0, 0, 0, 0, -1.2f, -2.2f, 0, 0, -1f, 0), m);

        Camera camera = new SceneObject("Camera").AddComponent<Camera>();
        Matrix4x4 centred = TaleGame.SetVanishingPoint(camera, Vector2.Zero);
        Matrix4x4 shifted = TaleGame.SetVanishingPoint(camera, new Vector2(0.1f, 0f));
        Matrix4x4 lens = TaleGame.SetVanishingPoint(camera, new Vector2(0.1f, 0f), accountForFOV: true);

        Assert.True(Near(camera.ProjectionMatrix, centred));
        float width = 2f * camera.NearClipPlane / centred.M11;
        Assert.Equal(0.2f / width, shifted.M13, 0.0001f);
        Assert.Equal(1f / MathF.Tan(30f * MathX.Deg2Rad), lens.M22, 0.0001f);
        Assert.Equal(lens.M22 / camera.Aspect, lens.M11, 0.0001f);
        Assert.Equal(shifted.M13, lens.M13);
    }

    private static bool Near(Matrix4x4 a, Matrix4x4 b)
    {
        for (int r = 0; r < 4; r++)
            for (int c = 0; c < 4; c++)
                if (MathF.Abs(a[r, c] - b[r, c]) > 1e-4f)
                    return false;
        return true;
    }

    [Theory]
    [InlineData(0, "Door")]
    [InlineData(1, "Door2")]
    [InlineData(3, "Door4")]
    [InlineData(19, "Door19")]
    public void UniqueNamesCountUpFromTwo(int taken, string expected)
    {
        for (int i = 1; i <= taken; i++)
            _ = new SceneObject(i == 1 ? "Door" : "Door" + i);

        Assert.Equal(expected, TaleGame.UniqueName("Door"));
    }

    [Fact]
    public void OnlyObjectsOfThePersistentSceneArePersistent()
    {
        _world.Load("Room", _ => { });
        var kept = new SceneObject("Kept");
        var local = new SceneObject("Local");
        EngineObject.KeepAcrossLoads(kept);

        Assert.True(kept.IsPersistent());
        Assert.False(local.IsPersistent());
    }

    [Theory]
    [InlineData(AnimLayer.Base, 0)]
    [InlineData(AnimLayer.RightArm, 3)]
    [InlineData(AnimLayer.Neck, 4)]
    [InlineData(AnimLayer.Head, 6)]
    [InlineData(AnimLayer.Face, 7)]
    [InlineData(AnimLayer.Mouth, 8)]
    public void LayersAboveTheNeckSkipANumber(AnimLayer layer, int expected) =>
        Assert.Equal(expected, TaleGame.GetAnimLayerInt(layer));

    [Theory]
    [InlineData("Use", "key", 0, true, "Use key")]
    [InlineData("Use", "key", 1, true, "key Use")]
    [InlineData("Use", "key", 1, false, "keyUse")]
    [InlineData("Use", "key", 7, true, "Use key")]
    [InlineData("", "key", 1, true, "key")]
    [InlineData("Use", null, 1, true, "Use")]
    public void TextsJoinInTheReadingDirection(string? first, string? second, int language, bool space, string expected)
    {
        _world.Load("Room", _ => TaleWorld.AddGameEngine());
        VuvuVevaraz.runtimeLanguages!.Languages.AddRange([new Language { name = "English" }, new Language { name = "Hebrew", isRightToLeft = true }]);

        Assert.Equal(expected, TaleGame.CombineLanguageString(first, second, language, space));
    }
}
