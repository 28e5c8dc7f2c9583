using Stage;

namespace Tale;

/// <summary>
/// Hands sprite names to a 2D sprite toolkit. No such toolkit is part of this build: each request is logged and
/// reported as not played, so that nothing takes a missing animation for a shown one.
/// </summary>
public class AnimEngine_SpritesToolkit2D : AnimEngine
{
    /// <inheritdoc />
    public override void Declare(Char _character)
    {
        base.Declare(_character);
        turningStyle = TurningStyle.Linear;
        isSpriteBased = true;
        updateHeadAlways = true;
    }

    private bool _reported;

    /// <summary>Asks the toolkit to play <paramref name="name"/>; false, since no toolkit is present (said once per engine).</summary>
    public bool PlayAnimation(string name)
    {
        if (!_reported)
            TaleDebug.Log("Cannot play '" + name + "': no 2D sprite toolkit is part of this build.", character);
        _reported = true;
        return false;
    }

    private void Play(string name)
    {
        if (character is not { } c || string.IsNullOrEmpty(name))
            return;
        string directed = c.spriteDirectionData.HasDirections() ? DirectedAnimationNames.Join(name, c.GetSpriteDirection()) : name;
        if (!PlayAnimation(directed) && directed != name)
            PlayAnimation(name);
    }

    /// <inheritdoc />
    public override void PlayIdle() => Play(character?.idleAnimSprite ?? "");

    /// <inheritdoc />
    public override void PlayWalk() => Play(character?.walkAnimSprite ?? "");

    /// <inheritdoc />
    public override void PlayRun() => Play(character?.runAnimSprite ?? "");

    /// <inheritdoc />
    public override void PlayTalk() => Play(character?.talkAnimSprite ?? "");
}
