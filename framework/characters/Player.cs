using System.Numerics;
using Stage;

namespace Tale;

/// <summary>The character the user controls.</summary>
public class Player : NPC
{
    /// <summary>The player's identifier: -1 unassigned, below -1 a scene's own player, 0 or more from the settings.</summary>
    public int id = -1;
    /// <summary>The player's hotspot detector, if any.</summary>
    public DetectHotspots? hotspotDetector;

    /// <summary>The player's identifier.</summary>
    public int ID { get => id; set => id = value; }

    /// <summary>A scene's own player.</summary>
    public bool IsLocalPlayer => id < -1;

    /// <summary>Spawns a copy of <paramref name="template"/> with the identifier <paramref name="newID"/>.</summary>
    public static Player? SpawnFromTemplate(Player? template, int newID)
    {
        if (!template.Exists())
            return null;
        Player copy = EngineObject.Instantiate(template);
        copy.ID = newID;
        copy.SceneObject.SetActive(true);
        return copy;
    }

    /// <summary>Writes the player's identifier, place, name and recording components into its record.</summary>
    public virtual PlayerData SaveData(PlayerData playerData)
    {
        playerData.playerID = ID;
        Vector3 position = Transform.Position;
        playerData.playerLocX = position.X;
        playerData.playerLocY = position.Y;
        playerData.playerLocZ = position.Z;
        playerData.playerRotY = Transform.EulerAngles.Y;
        playerData.playerSpeechLabel = speechLabel;
        playerData.playerDisplayLineID = lineID;
        return VuvuVevaraz.levelStorage?.SavePlayerData(this, playerData) ?? playerData;
    }

    /// <summary>Puts the player where its record says (a pending start point first) and restores its recording components.</summary>
    public virtual void LoadData(PlayerData playerData)
    {
        playerData.UpdateFromTempPosition(this);
        EndPath();
        Halt();
        Teleport(playerData.PlayerPosition);
        Transform.Rotation = playerData.PlayerRotation;
        VuvuVevaraz.levelStorage?.LoadPlayerData(this, playerData);
    }

    /// <summary>Removes the player from the scene.</summary>
    public void RemoveFromScene() => EngineObject.DestroyImmediate(SceneObject);

    /// <summary>The transform of the player's first-person camera, if it has one.</summary>
    public Transform? firstPersonCameraTransform;
}
