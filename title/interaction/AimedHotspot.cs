using System.Numerics;
using Stage;
using Tale;

namespace Title;

/// <summary>
/// Chooses the hotspot under the centre of the view each frame (the settings' hotspot detection is custom script) and
/// uses it on a click or the use input, or examines it on the secondary click.
/// </summary>
public class AimedHotspot : Behaviour
{
    /// <summary>How far the player reaches, in scene units.</summary>
    public float reach = 3f;
    /// <summary>The input that uses the aimed hotspot besides the primary click.</summary>
    public string useInput = "Use";
    /// <summary>The input that examines the aimed hotspot.</summary>
    public string examineInput = "InteractionB";

    private readonly RaycastHit[] _hits = new RaycastHit[8];

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (VuvuVevaraz.playerInteraction is not { } interaction || VuvuVevaraz.playerInput is not { } input)
            return;
        if (VuvuVevaraz.stateHandler?.IsInGameplay() != true)
            return;
        Hotspot? aimed = HotspotAtCentre(interaction);
        if (aimed != interaction.GetActiveHotspot())
        {
            interaction.GetActiveHotspot()?.Deselect();
            interaction.SetActiveHotspot(aimed);
            aimed?.Select();
        }
        if (!aimed.Exists())
            return;
        if (input.InputGetButtonDown("InteractionA") || input.InputGetButtonDown(useInput))
            aimed.RunUseInteraction();
        else if (input.InputGetButtonDown(examineInput))
            aimed.RunExamineInteraction();
    }

    private Hotspot? HotspotAtCentre(PlayerInteraction interaction)
    {
        if (VuvuVevaraz.mainCamera is not { } camera)
            return null;
        // The centre of the view lies straight ahead of the main camera.
        var ray = new Ray(camera.Transform.Position, camera.Transform.Forward);
        int mask = interaction.HotspotLayerMask != 0 ? interaction.HotspotLayerMask : Physics.DefaultRaycastLayers;
        int count = Physics.RaycastNonAlloc(ray, _hits, reach, mask);
        for (int i = 0; i < count; i++)
        {
            // A thing that moves with its hotspot (a drawer, a door) carries it on a child.
            SceneObject aimed = _hits[i].Collider.SceneObject;
            Hotspot? hotspot = aimed.GetComponent<Hotspot>() ?? aimed.GetComponentInChildren<Hotspot>();
            // A trigger volume without a hotspot (a character's look zone, a room's trigger) hides nothing behind it.
            if (hotspot is not null || !_hits[i].Collider.IsTrigger)
                return interaction.CheckHotspotValid(hotspot);
        }
        return null;
    }
}
