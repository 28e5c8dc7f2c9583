using System.Reflection;
using System.Reflection.Metadata;
using System.Reflection.Metadata.Ecma335;
using System.Reflection.PortableExecutable;

namespace Reference;

/// <summary>
/// The source folder of each type, relative to the repository (such as "framework/scenes"), read from the symbols the
/// build writes beside each assembly: the files of a type's methods, or for a type without code the files the
/// compiler records for it.
/// </summary>
internal sealed class SourceFolders
{
    // The compiler's record of the files that declare a type without method bodies.
    private static readonly Guid s_typeDefinitionDocuments = new("932E74BC-DBA9-4478-8D46-0F32A7BAB3D3");

    private readonly Dictionary<Assembly, Dictionary<int, string>> _files = new();

    /// <summary>The folder of <paramref name="type"/>'s source (a nested type's is its outer type's), or "other" when the symbols do not say.</summary>
    public string Of(Type type)
    {
        while (type.DeclaringType is not null)
            type = type.DeclaringType;
        if (!_files.TryGetValue(type.Assembly, out Dictionary<int, string>? files))
            _files[type.Assembly] = files = Read(type.Assembly);
        return files.TryGetValue(type.MetadataToken, out string? file) ? FolderOf(file) : "other";
    }

    // The folder of a source file below the repository that holds it, '/'-separated.
    private static string FolderOf(string file)
    {
        string folder = Path.GetDirectoryName(file) ?? "";
        string? root = Repository.RootAbove(folder);
        return (root is null ? Path.GetFileName(folder) : Path.GetRelativePath(root, folder)).Replace('\\', '/');
    }

    // Each type's file by its metadata token: of the files it is declared in, the one named after it, else the first.
    private static Dictionary<int, string> Read(Assembly assembly)
    {
        var found = new Dictionary<int, SortedSet<string>>();
        string symbols = Path.ChangeExtension(assembly.Location, ".pdb");
        if (!File.Exists(symbols))
            return new Dictionary<int, string>();
        using var pe = new PEReader(File.OpenRead(assembly.Location));
        using var provider = MetadataReaderProvider.FromPortablePdbStream(File.OpenRead(symbols));
        MetadataReader metadata = pe.GetMetadataReader();
        MetadataReader pdb = provider.GetMetadataReader();

        void Add(TypeDefinitionHandle type, DocumentHandle document)
        {
            int token = MetadataTokens.GetToken(type);
            if (!found.TryGetValue(token, out SortedSet<string>? files))
                found[token] = files = new SortedSet<string>(StringComparer.Ordinal);
            files.Add(pdb.GetString(pdb.GetDocument(document).Name));
        }

        foreach (TypeDefinitionHandle type in metadata.TypeDefinitions)
            foreach (MethodDefinitionHandle method in metadata.GetTypeDefinition(type).GetMethods())
            {
                MethodDebugInformation info = pdb.GetMethodDebugInformation(method.ToDebugInformationHandle());
                if (!info.Document.IsNil)
                    Add(type, info.Document);
                else if (!info.SequencePointsBlob.IsNil)
                    foreach (SequencePoint point in info.GetSequencePoints())
                        Add(type, point.Document);
            }
        foreach (CustomDebugInformationHandle handle in pdb.CustomDebugInformation)
        {
            CustomDebugInformation record = pdb.GetCustomDebugInformation(handle);
            if (record.Parent.Kind != HandleKind.TypeDefinition || pdb.GetGuid(record.Kind) != s_typeDefinitionDocuments)
                continue;
            BlobReader blob = pdb.GetBlobReader(record.Value);
            while (blob.RemainingBytes > 0)
                Add((TypeDefinitionHandle)record.Parent, MetadataTokens.DocumentHandle(blob.ReadCompressedInteger()));
        }

        var files = new Dictionary<int, string>();
        foreach ((int token, SortedSet<string> candidates) in found)
        {
            string name = metadata.GetString(metadata.GetTypeDefinition(MetadataTokens.TypeDefinitionHandle(token)).Name).Split('`')[0];
            files[token] = candidates.FirstOrDefault(f => Path.GetFileNameWithoutExtension(f) == name) ?? candidates.Min!;
        }
        return files;
    }
}
