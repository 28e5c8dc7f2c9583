/*
 * Saves each snap region of the track as its ID and a 1 or 0, and on load finds regions by that
 * ID, so their order may change between saving and loading. Regions that no entry names keep their
 * state.
 */
using System.Globalization;
using System.Text;

namespace Tale;

/// <summary>Records which snap regions of the object's drag track are enabled.</summary>
public class RememberTrack : Remember
{
    /// <inheritdoc />
    public override string SaveData()
    {
        var data = new TrackData { objectID = constantID, savePrevented = savePrevented };
        if (GetComponent<DragTrack>() is { } track)
        {
            var states = new StringBuilder();
            // Each entry ends with a bar: region 3 enabled and region 5 disabled give "3:1|5:0|".
            foreach (TrackSnapData region in track.allTrackSnapData)
                states.Append(region.ID.ToString(CultureInfo.InvariantCulture)).Append(':').Append(region.IsEnabled ? '1' : '0').Append('|');
            data.enabledStates = states.ToString();
        }
        return Serializer.SaveScriptData(data);
    }

    /// <inheritdoc />
    public override void LoadData(string stringData)
    {
        if (Serializer.LoadScriptData<TrackData>(stringData) is not { } data)
            return;
        savePrevented = data.savePrevented;
        if (savePrevented || GetComponent<DragTrack>() is not { } track)
            return;
        string[] entries = data.enabledStates.Split('|');
        for (int i = 0; i < track.allTrackSnapData.Count && i < entries.Length; i++)
        {
            string[] parts = entries[i].Split(':');
            // Splitting "3:1|5:0|" leaves an empty last entry, which has one part and is skipped
            // here, as is an ID the track lacks.
            if (parts.Length == 2 && int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out int id) && track.GetSnapData(id) is { } region)
                region.IsEnabled = parts[1] == "1";
        }
    }
}
