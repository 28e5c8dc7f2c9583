using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// Opens a character's jaw by the loudness of its audio: each late frame the mean of the latest samples the audio source
/// sent out moves the jaw bone's rotation on one coordinate, smoothed, whatever line is spoken.
/// </summary>
public class AutoLipSync : Behaviour
{
    /// <summary>The bone that opens the mouth.</summary>
    public Transform? jawBone;
    /// <summary>The component of the jaw's rotation that moves.</summary>
    public Coord coordinateToAffect = Coord.W;
    /// <summary>How fast the jaw follows the loudness; a negative factor opens it the other way.</summary>
    public float rotationFactor = 10f;
    /// <summary>The jaw moves from its rotation now rather than from its rotation at the start.</summary>
    public bool isAdditive = true;
    /// <summary>The loudness last taken.</summary>
    public float volume;
    /// <summary>How much the loudness must change before it is taken.</summary>
    public float bin = 0.04f;
    /// <summary>How many samples are read each frame.</summary>
    public int width = 64;
    /// <summary>How far the jaw is open now.</summary>
    public float output;

#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private float[] array = [];
    private Quaternion jawRotation;
    private AudioSource? _audio;
    private Quaternion originalRotation;
    private Char? _character;
#pragma warning restore IDE1006

    /// <inheritdoc />
    protected override void OnCreate()
    {
        _audio = GetComponent<AudioSource>();
        _character = GetComponent<Char>();
        array = new float[Math.Max(1, width)];
        if (jawBone.Exists())
            originalRotation = jawBone!.LocalRotation;
    }

    /// <inheritdoc />
    protected override void OnLateFrame()
    {
        if (_audio.Exists() && _audio!.IsPlaying)
        {
            _audio.GetOutputData(array, 0);
            float sum = 0f;
            foreach (float sample in array)
                sum += MathF.Abs(sample);
            float loudness = sum / array.Length;
            float speechVolume = Options.GetSpeechVolume();
            if (speechVolume > 0f)
                loudness /= speechVolume;
            if (MathF.Abs(loudness - volume) > bin)
                volume = loudness;
            volume = Math.Clamp(volume * 2f, 0f, 1f) * 0.3f;
            output = MathX.Lerp(output, volume, Time.Delta * MathF.Abs(rotationFactor));
        }
        else
            output = 0f;

        if (_character.Exists() && !_character!.isTalking && MathX.Approximately(output, 0f))
            return;
        if (!jawBone.Exists())
            return;
        jawRotation = isAdditive ? jawBone!.LocalRotation : originalRotation;
        float change = rotationFactor < 0f ? output : -output;
        switch (coordinateToAffect)
        {
            case Coord.W: jawRotation.W += change; break;
            case Coord.X: jawRotation.X += change; break;
            case Coord.Y: jawRotation.Y += change; break;
            case Coord.Z: jawRotation.Z += change; break;
        }
        jawBone!.LocalRotation = Quaternion.Normalize(jawRotation);
    }
}
