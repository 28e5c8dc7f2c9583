using System.Numerics;
using Stage;

namespace Tale;

// The character's name, the speech it is speaking, and the lip sync that speech hands it.
public partial class Char
{
    /// <summary>The display name; the object's name when empty.</summary>
    public string speechLabel = "";
    /// <summary>The translation line of the name.</summary>
    public int lineID = -1;
    /// <summary>The translation line of the name as shown now (a rename may change it).</summary>
    public int displayLineID = -1;
    /// <summary>The colour of the character's subtitles.</summary>
    public Color speechColor = Color.White;
    /// <summary>Where speech text is anchored, if not above the character.</summary>
    public Transform? speechMenuPlacement;
    /// <summary>The line the character speaks now, if any.</summary>
    public Speech? activeSpeech;
    /// <summary>The character lip-syncs now.</summary>
    public bool isLipSyncing;
    /// <summary>Scales the time of each blend-shape mouth change.</summary>
    public float lipSyncBlendShapeSpeedFactor = 1f;
    /// <summary>The mouth shapes still to show, first next.</summary>
    public List<LipSyncShape> lipSyncShapes = new();
    /// <summary>The blend-shape group of the mouth shapes.</summary>
    public int lipSyncGroupID;
    /// <summary>The blend-shape component of the face.</summary>
    public Shapeable? shapeable;
    /// <summary>The lip-sync texture of the face, on the character or one of its children.</summary>
    public LipSyncTexture? lipSyncTexture;

    // The name in the language it was last built for; rebuilt when the language changes.
#pragma warning disable IDE1006 // names of the framework's documented model, kept as they stand
    private string cachedLabel = "";
#pragma warning restore IDE1006
    private int _cachedLanguage = -1;

    /// <summary>Whether the character's line animates now.</summary>
    public bool isTalking => activeSpeech is { } speech && speech.IsAnimating();

    /// <summary>The line the character speaks now, if any.</summary>
    public Speech? GetCurrentSpeech() => activeSpeech;

    /// <summary>The blend-shape component of the face.</summary>
    public Shapeable? GetShapeable() => shapeable;

    /// <summary>The display name in a language: the current one from a cache that follows language changes.</summary>
    public string GetName(int languageNumber = 0)
    {
        if (string.IsNullOrEmpty(speechLabel))
            return Name;
        if (languageNumber != Options.GetLanguage())
            return Translate(languageNumber);
        if (cachedLabel.Length == 0 || _cachedLanguage != languageNumber)
            OnChangeLanguage(languageNumber);
        return cachedLabel;
    }

    private string Translate(int languageNumber) =>
        VuvuVevaraz.runtimeLanguages is { } languages ? languages.GetTranslation(speechLabel, displayLineID >= 0 ? displayLineID : lineID, languageNumber) : speechLabel;

    /// <summary>Renames the character, with the translation line of the new name (below 0 keeps the authored line).</summary>
    public void SetName(string newName, int _lineID)
    {
        if (!string.IsNullOrEmpty(newName))
        {
            speechLabel = newName;
            displayLineID = _lineID >= 0 ? _lineID : lineID;
        }
        else
            TaleDebug.Log("Character " + GetName(Options.GetLanguage()) + " cannot have a blank name.", this);
        cachedLabel = "";
        OnChangeLanguage(Options.GetLanguage());
    }

    private void OnStartSpeech(Speech? speech)
    {
        if (speech is not null && speech.GetSpeakingCharacter() == this)
            activeSpeech = speech;
    }

    private void OnStopSpeech(Speech? speech)
    {
        if (speech is not null && (speech == activeSpeech || speech.GetSpeakingCharacter() == this))
            activeSpeech = null;
    }

    private void OnChangeLanguage(int language)
    {
        if (speechLabel.Length == 0)
            return;
        cachedLabel = Translate(language);
        _cachedLanguage = language;
    }

    // The face's lip-sync texture, looked for again among the children when none was there at creation.
    private LipSyncTexture? FaceTexture => lipSyncTexture.Exists() ? lipSyncTexture : lipSyncTexture = GetComponentInChildren<LipSyncTexture>();

    private static LipSyncOutput LipSyncOutputSetting => VuvuVevaraz.speechManager?.lipSyncOutput ?? LipSyncOutput.Portrait;

    /// <summary>Starts lip sync with the shapes the speech worked out.</summary>
    public void StartLipSync(List<LipSyncShape> shapes)
    {
        isLipSyncing = true;
        lipSyncShapes.Clear();
        lipSyncShapes.AddRange(shapes);
    }

    // Uses up the first mouth shape once game time reaches it: the face heads for the shape after it, a texture shows it.
    private void ProcessLipSync()
    {
        if (lipSyncShapes.Count == 0 || Time.Now < lipSyncShapes[0].timeIndex)
            return;
        if (LipSyncOutputSetting == LipSyncOutput.PortraitAndSceneObject && shapeable.Exists())
        {
            int key = lipSyncShapes.Count > 1 ? lipSyncShapes[1].frame : 0;
            float time = lipSyncShapes.Count > 1 ? (lipSyncShapes[1].timeIndex - lipSyncShapes[0].timeIndex) * lipSyncBlendShapeSpeedFactor : 0.2f;
            shapeable!.SetActiveKey(lipSyncGroupID, key, 100f, time, MoveMethod.Smooth, null);
        }
        else if (LipSyncOutputSetting == LipSyncOutput.SceneObjectTexture && FaceTexture is { } texture)
            texture.SetFrame(lipSyncShapes[0].frame, false);
        lipSyncShapes.RemoveAt(0);
    }

    /// <summary>
    /// The mouth frame: that of the first shape still queued (the one the face is heading for) while the line animates;
    /// 0 once no shape is queued.
    /// </summary>
    public int GetLipSyncFrame() => isTalking && lipSyncShapes.Count > 0 ? lipSyncShapes[0].frame : 0;

    /// <summary>The first queued shape's frame as a share of the last phoneme; 0 with no shape queued or a single phoneme.</summary>
    public float GetLipSyncNormalised()
    {
        if (lipSyncShapes.Count == 0)
            return 0f;
        // One phoneme leaves nothing to divide by: its only frame is the start.
        int phonemes = VuvuVevaraz.speechManager?.phonemes.Count ?? 0;
        return phonemes > 1 ? lipSyncShapes[0].frame / (float)(phonemes - 1) : 0f;
    }

    /// <summary>Whether lip sync runs and drives the character's face.</summary>
    public bool LipSyncSceneObject() => isLipSyncing && LipSyncOutputSetting == LipSyncOutput.PortraitAndSceneObject;

    /// <summary>Ends the character's speaking: the mouth layer, the mouth shapes or texture, the lip sync and the voice.</summary>
    public void StopSpeaking()
    {
        if (GetAnimation() is { } animation && !isLipSyncing)
            foreach (AnimationState state in animation.States)
                if (state.Layer == (int)AnimLayer.Mouth)
                {
                    state.NormalizedTime = 1f;
                    state.Weight = 0f;
                }
        if (shapeable.Exists() && LipSyncOutputSetting == LipSyncOutput.PortraitAndSceneObject)
            shapeable!.DisableAllKeys(lipSyncGroupID, 0.1f, MoveMethod.Curved, null);
        else if (LipSyncOutputSetting == LipSyncOutput.SceneObjectTexture && FaceTexture is { } texture)
            texture.SetFrame(0, false);
        // The outside package of mode 7 is not part of this build, so under it there is nothing more to stop.
        if (VuvuVevaraz.speechManager is { lipSyncMode: LipSyncMode.FacialAnimKit })
            FacialAnimKitIntegration.Stop(this);
        lipSyncShapes.Clear();
        isLipSyncing = false;
        if (speechAudioSource.Exists())
            speechAudioSource!.Stop();
    }

    /// <summary>
    /// Sets the voice's volume: the relative volume of the character's own sound, which applies it (1 when mixer groups
    /// control volume); without one, the voice's audio source, which mixer groups leave alone.
    /// </summary>
    public void SetSpeechVolume(float volume)
    {
        bool mixerGroups = VuvuVevaraz.settingsManager is { volumeControl: VolumeControl.AudioMixerGroups };
        if (speechSound.Exists())
        {
            // At once, so that a relative change still under way cannot carry the voice off this volume again.
            speechSound!.ChangeRelativeVolume(mixerGroups ? 1f : volume);
        }
        else if (!mixerGroups && speechAudioSource.Exists())
            speechAudioSource!.Volume = volume;
    }

    /// <summary>Where the character's speech is placed in the world: the placement, else the top of its capsule, controller or sprite.</summary>
    public virtual Vector3 GetSpeechWorldPosition()
    {
        if (speechMenuPlacement.Exists())
            return speechMenuPlacement!.Position;
        float? height = GetComponent<CapsuleCollider>()?.Height ?? GetComponent<CharacterController>()?.Height;
        if (height is { } h)
            return Transform.Position + Vector3.UnitY * h * Transform.LocalScale.Y;
        if (_spriteRenderer.Exists())
            return Transform.Position with { Y = _spriteRenderer!.WorldBounds.Max.Y };
        return Transform.Position;
    }

    /// <summary>
    /// The speech position on the screen as fractions with y from the top; a point behind the camera is off screen
    /// (x 5), or mirrored into it when <paramref name="keepWithinScreen"/>.
    /// </summary>
    public virtual Vector2 GetSpeechScreenPosition(bool keepWithinScreen)
    {
        if (VuvuVevaraz.mainCamera?.GetComponent<Camera>() is not { } camera)
            return new Vector2(0.5f);
        Vector3 viewport = camera.WorldToViewportPoint(GetSpeechWorldPosition());
        float x = viewport.Z < 0f ? (keepWithinScreen ? 0.5f - viewport.X : 5f) : viewport.X;
        return new Vector2(x, 1f - viewport.Y);
    }
}
