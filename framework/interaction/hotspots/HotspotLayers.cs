using System.Runtime.CompilerServices;
using Stage;

namespace Tale;

// Layer numbers by the settings' layer names, asked for by every hotspot every frame: names are looked up once per
// project, keyed by the name instances the settings hold.
internal static class HotspotLayers
{
    private static readonly ConditionalWeakTable<string, StrongBox<int>> s_indices = new();
    private static ProjectSettings? s_project;

    public static int IndexOf(string layerName)
    {
        ProjectSettings project = StageApp.Current.Project;
        if (!ReferenceEquals(project, s_project))
        {
            s_indices.Clear();
            s_project = project;
        }
        if (!s_indices.TryGetValue(layerName, out StrongBox<int>? index))
        {
            index = new StrongBox<int>(project.LayerIndex(layerName));
            s_indices.AddOrUpdate(layerName, index);
        }
        return index.Value;
    }
}
