using System.Numerics;
using Stage;

namespace Tale;

/// <summary>
/// The behaviour of a 2D character animation clip: while the sequence moves the bound sprite character it walks or runs,
/// and while it stands it idles or talks; the clip holds the character's animation meanwhile.
/// </summary>
public class CharacterAnimation2DBehaviour : SequenceBehaviour
{
    /// <summary>The direction faced when forced.</summary>
    public CharDirection charDirection = CharDirection.Down;
    /// <summary>The character turns at once.</summary>
    public bool turnInstantly;
    /// <summary>The clip that made the behaviour.</summary>
    public CharacterAnimation2DShot? activeShot;
    /// <summary>The character is made to face <see cref="charDirection"/>.</summary>
    public bool forceDirection;
    /// <summary>Walking or running while moved.</summary>
    public PathSpeed moveSpeed = PathSpeed.Walk;
    /// <summary>The character's position in the last frame; zero for none yet.</summary>
    public Vector3 lastFramePosition;
    /// <summary>The bound character.</summary>
    public Char? character;

    /// <summary>Stores the clip's settings and the clip.</summary>
    public void Init(PathSpeed moveSpeed, bool turnInstantly, bool forceDirection, CharDirection charDirection, CharacterAnimation2DShot? activeShot)
    {
        this.moveSpeed = moveSpeed;
        this.turnInstantly = turnInstantly;
        this.forceDirection = forceDirection;
        this.charDirection = charDirection;
        this.activeShot = activeShot;
    }

    /// <summary>Faces the forced direction, and plays walk or run while the character moves, idle or talk while it stands.</summary>
    public override void ProcessFrame(SequenceFrame frame, EngineObject? boundObject)
    {
        if (!frame.FromPlayback)
            return;
        character = BoundObject.As<Char>(boundObject);
        if (character is null)
            return;
        AnimEngine? engine = character.GetAnimEngine();
        if (engine is null)
        {
            TaleDebug.LogWarning("The 2D character animation track requires that " + character + "'s has an animation engine.");
            return;
        }
        if (!engine.isSpriteBased)
        {
            TaleDebug.LogWarning("The 2D character animation track requires that " + character + "'s animation is sprite-based.");
            return;
        }
        if (character.turn2DCharactersIn3DSpace)
        {
            TaleDebug.LogWarning("For the 2D character animation track to work, " + character + "'s 'Turn root object in 3D?' must be unchecked.");
            return;
        }
        if (forceDirection)
            character.SetLookDirection(TaleGame.GetCharLookVector(charDirection), turnInstantly);
        Vector3 position = character.Transform.Position;
        if (lastFramePosition != Vector3.Zero)
        {
            Vector3 velocity = (position - lastFramePosition) * (Time.Delta * 1000f);
            if (MathX.Approximately(velocity.LengthSquared(), 0f))
            {
                if (character.isTalking)
                    engine.PlayTalk();
                else
                    engine.PlayIdle();
                SetOverrideState(false);
            }
            else
            {
                SetOverrideState(true);
                if (moveSpeed == PathSpeed.Run)
                    engine.PlayRun();
                else
                    engine.PlayWalk();
            }
        }
        lastFramePosition = position;
    }

    /// <summary>On, the clip holds the character's animation; off, it lets go, if it held it.</summary>
    public void SetOverrideState(bool enable)
    {
        if (!character.Exists())
            return;
        if (enable)
            character!.activeCharacterAnimation2DShot = activeShot;
        else if (character!.activeCharacterAnimation2DShot == activeShot)
            character.activeCharacterAnimation2DShot = null;
    }

    /// <summary>Leaving the clip lets go of the character and forgets its position.</summary>
    public override void OnClipPause(SequenceFrame frame)
    {
        SetOverrideState(false);
        lastFramePosition = Vector3.Zero;
    }
}
