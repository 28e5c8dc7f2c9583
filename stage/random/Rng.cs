using System.Numerics;

namespace Stage;

/// <summary>
/// The app's shared random numbers. Each new app starts from seed 0 so headless runs repeat; a player-facing
/// program reseeds once at start (for example with <c>Rng.InitState(Environment.TickCount)</c>).
/// </summary>
public static class Rng
{
    private static RandomSource Source => StageApp.Current.GetSystem<RandomState>().Source;

    /// <summary>Restarts the shared sequence from <paramref name="seed"/>.</summary>
    public static void InitState(int seed) => Source.InitState(seed);

    /// <summary>A whole number from <paramref name="min"/> up to but not including <paramref name="max"/>; <paramref name="min"/> when max is not above min.</summary>
    public static int Range(int min, int max) => Source.Range(min, max);

    /// <summary>A number from <paramref name="min"/> to <paramref name="max"/>, both ends included.</summary>
    public static float Range(float min, float max) => Source.Range(min, max);

    /// <summary>A number from 0 to 1, both ends included.</summary>
    public static float Value => Source.Value;

    /// <summary>A point inside (or on) the sphere of radius 1.</summary>
    public static Vector3 InsideUnitSphere => Source.InsideUnitSphere;

    /// <summary>A point on the sphere of radius 1.</summary>
    public static Vector3 OnUnitSphere => Source.OnUnitSphere;

    /// <summary>A point inside (or on) the circle of radius 1.</summary>
    public static Vector2 InsideUnitCircle => Source.InsideUnitCircle;
}
