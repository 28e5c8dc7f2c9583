using Stage;

namespace Reference;

/// <summary>The reference of every class content can name, made from the registered assemblies, their symbols and their documentation.</summary>
public static class ReferenceBook
{
    /// <summary>The pages of the reference by their path below docs/reference/ (the index is README.md).</summary>
    public static IReadOnlyDictionary<string, string> Generate()
    {
        Title.GameAssemblies.Register();
        bool logging = Log.Enabled;
        // New objects made for their defaults may complain of missing managers; that is not the reference's business.
        Log.Enabled = false;
        try
        {
            using var app = new StageApp();
            var catalog = new Catalog(new SourceFolders());
            return new ReferencePages(catalog, new XmlSummaries()).Render();
        }
        finally
        {
            Log.Enabled = logging;
        }
    }
}
