/*
 * Loading runs in two stages: the glTF library parses and checks the bytes, then a nested builder
 * turns the result into scene objects, meshes, materials, textures and clips. The builder first
 * makes the whole node tree, next the renderers, because a skin may name nodes found anywhere in
 * the tree, and last the clips, which address nodes by the paths the first pass recorded. Shared
 * dictionaries map glTF items to what was made from them. Failures in either stage are thrown as
 * exceptions and caught in one place, which destroys the objects made so far, logs the reason and
 * returns null.
 */
using System.Numerics;
using SharpGLTF.Schema2;
using SharpGLTF.Validation;
using GltfAnimation = SharpGLTF.Schema2.Animation;
using GltfMaterial = SharpGLTF.Schema2.Material;
using GltfMesh = SharpGLTF.Schema2.Mesh;
using GltfNode = SharpGLTF.Schema2.Node;

namespace Stage;

/// <summary>
/// Reads glTF 2.0 models (.gltf and .glb) into a <see cref="Model"/>: the default scene's nodes become a template of
/// objects, meshes become <see cref="MeshRenderer"/>s or, when skinned or with morph targets, <see cref="SkinnedMeshRenderer"/>s,
/// and animations become <see cref="AnimationClip"/>s. The file's right-handed frame is turned into Stage's left-handed
/// one here, once: x is mirrored (the model keeps facing +z), rotations and matrices with it, and texture rows flip.
/// </summary>
/// <remarks>
/// The file is checked strictly by the glTF library; anything wrong (bad indices, buffers past their end, cycles, missing
/// or unreadable images, more than the limits below) loads nothing and logs one line. Buffers and images in other files
/// are read only from inside the game folder, through the same path checks as all content. Morph weight animations are
/// not read.
/// </remarks>
public static class GltfReader
{
    /// <summary>
    /// Compared with the node count of the whole file, including nodes outside the default scene.
    /// </summary>
    private const int MaxNodes = 65536;
    /// <summary>
    /// 4,194,304 vertices, summed over the meshes built for one model; a glTF mesh drawn by two
    /// nodes is built twice and counts twice.
    /// </summary>
    private const int MaxVertices = 1 << 22;
    /// <summary>
    /// 1,048,576 keys for one sampler, not for a whole clip. For cubic curves it bounds the keys
    /// sampling would make.
    /// </summary>
    private const int MaxKeys = 1 << 20;
    /// <summary>
    /// The scene's root nodes are at depth 0, so depth 256 is still accepted. This bounds the
    /// recursion in AddNode.
    /// </summary>
    private const int MaxDepth = 256;
    private const int MaxTextureSide = 8192;
    /// <summary>
    /// Keys per second made from a cubic curve.
    /// </summary>
    private const float CubicSampleRate = 30f;

    /// <summary>
    /// Reads a model from <paramref name="data"/>. Other files it names are asked of <paramref name="files"/> by their
    /// relative path (null: not found). Null, after one log line naming <paramref name="name"/>, when it cannot be read.
    /// </summary>
    public static Model? Read(byte[] data, string name, Func<string, byte[]?>? files = null)
    {
        // Stands outside the try, so a null array throws to the caller instead of being logged as
        // a bad model.
        ArgumentNullException.ThrowIfNull(data);
        // The builder adds each object here as soon as it creates it, so the catch block can find
        // a half-built tree even though no Model was returned.
        var built = new List<SceneObject>();
        try
        {
            ModelRoot root = Parse(data, files);
            Model? model = null;
            StageApp app = StageApp.Current;
            Exception? failure = null;
            // The callback keeps its exception in a local, so it does not pass through BuildInto.
            // It is thrown again once BuildInto has returned, and reaches the same catch as a
            // parse error.
            app.Scenes.BuildInto(app.Scenes.Templates, _ =>
            {
                try
                {
                    model = new Builder(root, name, built).Build();
                }
                catch (Exception e)
                {
                    failure = e;
                }
            });
            if (failure is not null)
                throw failure;
            // Build returns null only when the file has no default scene.
            return model ?? throw new InvalidDataException("it has no scene.");
        }
        catch (Exception e)
        {
            // Parents come before their children in this list, so the check skips objects that are
            // already destroyed when their turn comes.
            foreach (SceneObject obj in built)
                if (!obj.IsDestroyed)
                    obj.DestroyNow();
            // The listed exception types carry messages that read well on their own; for others
            // the type name is put in front to make the message understandable.
            string reason = e is ModelException or InvalidDataException or FileNotFoundException or ArgumentException or FormatException or IndexOutOfRangeException
                ? e.Message
                : $"{e.GetType().Name}: {e.Message}";
            Log.Error($"{name}: the model cannot be read ({FirstLine(reason)}).");
            return null;
        }
    }

    /// <summary>Reads the model file at <paramref name="full"/> (<paramref name="relative"/> inside <paramref name="root"/>), its other files from beside it.</summary>
    internal static Model? ReadFile(string root, string full, string relative)
    {
        // Returns null without logging anything here; Read is not reached.
        if (ContentLoaders.ReadBytes(full, relative) is not { } data)
            return null;
        // The folder keeps its trailing slash so that a name can be appended directly:
        // "models/oak.gltf" gives "models/", and "oak.gltf" gives "".
        int slash = relative.LastIndexOf('/');
        string folder = slash >= 0 ? relative[..(slash + 1)] : "";
        return Read(data, relative, uri => ReadBeside(root, folder, uri));
    }

    // A file named by a model: relative to the model's folder, and only inside the game folder.
    private static byte[]? ReadBeside(string root, string folder, string uri)
    {
        // Names in glTF are percent-encoded, so "my%20bark.png" becomes "my bark.png". Decoding
        // must come before the path check, which has to see the name that will really be opened.
        string decoded = Uri.UnescapeDataString(uri ?? "");
        // The order matters: the joined path is normalised, then resolved under the root, and only
        // then looked up on disk. A failure at any step gives null, which Parse turns into a
        // "missing" error.
        if (!ContentPath.TryNormalize(folder + decoded, out string? relative, out _) || ContentPath.Full(root, relative!) is not { } full || !File.Exists(full))
            return null;
        return File.ReadAllBytes(full);
    }

    /// <summary>
    /// Throws on any fault; Read does the catching and logging.
    /// </summary>
    private static ModelRoot Parse(byte[] data, Func<string, byte[]?>? files)
    {
        // A file that is not found must become an exception here, so that its name ends up in the
        // log line. With no files callback, every outside file counts as missing.
        ReadContext context = ReadContext.Create(uri =>
            files?.Invoke(uri) is { } bytes ? new ArraySegment<byte>(bytes) : throw new FileNotFoundException($"the file '{uri}' it names is missing"));
        // Must be set before ReadSchema2, which does the validating.
        context.Validation = ValidationMode.Strict;
        // A text file may start with the UTF-8 byte order mark, which the JSON reader does not take.
        int start = data.Length >= 3 && data[0] == 0xEF && data[1] == 0xBB && data[2] == 0xBF ? 3 : 0;
        using var stream = new MemoryStream(data, start, data.Length - start, writable: false);
        return context.ReadSchema2(stream);
    }

    /// <summary>
    /// Library messages may span several lines; cutting at the first line break keeps the log entry
    /// to one.
    /// </summary>
    private static string FirstLine(string text)
    {
        int end = text.IndexOfAny(['\r', '\n']);
        return end >= 0 ? text[..end] : text;
    }

    // glTF (x, y, z) is Stage (-x, y, z); a rotation keeps its angle about the mirrored axis but turns the other way.
    internal static Vector3 Mirror(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>
    /// Mirroring x negates the axis's x, and turning the other way negates all three parts, so x is
    /// negated twice and only y and z change sign. A quarter turn about y, (0, 0.707, 0, 0.707),
    /// becomes (0, -0.707, 0, 0.707); a turn about x stays as it was.
    /// </summary>
    internal static Quaternion Mirror(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    /// <summary>
    /// The scale is its own inverse, so this goes into the mirrored frame, applies the matrix and
    /// comes back. Elements with exactly one index on x change sign, such as M12 and the
    /// translation M41, while M11 keeps its sign.
    /// </summary>
    internal static Matrix4x4 Mirror(Matrix4x4 m)
    {
        Matrix4x4 s = Matrix4x4.CreateScale(-1f, 1f, 1f);
        return s * m * s;
    }

    /// <summary>Turns one parsed file into Stage objects.</summary>
    private sealed class Builder(ModelRoot root, string name, List<SceneObject> built)
    {
        /// <summary>
        /// Holds only nodes reached from the default scene. It finds the bones of a skin and also
        /// reveals a node met twice.
        /// </summary>
        private readonly Dictionary<GltfNode, SceneObject> _objects = new();
        /// <summary>
        /// Slash-joined names below the top object, such as "Hips/Spine", without the top object's
        /// own name. Clip curves use them to address their target.
        /// </summary>
        private readonly Dictionary<GltfNode, string> _paths = new();
        private readonly Dictionary<GltfMaterial, Material> _materials = new();
        private readonly Dictionary<SharpGLTF.Schema2.Image, Texture2D> _textures = new();
        private readonly List<Mesh> _meshes = new();
        /// <summary>
        /// Nodes with a mesh, put aside until every node has its object.
        /// </summary>
        private readonly List<(GltfNode Node, SceneObject Object)> _drawn = new();
        private int _vertices;

        /// <summary>
        /// The order of the passes is fixed: AddMesh needs _objects complete for skins, ReadClip
        /// needs _paths, and the bounds need the renderers in place.
        /// </summary>
        public Model? Build()
        {
            if (root.DefaultScene is not { } scene)
                return null;
            if (root.LogicalNodes.Count > MaxNodes)
                throw new InvalidDataException($"it has {root.LogicalNodes.Count} nodes, more than {MaxNodes}");
            var top = new SceneObject(ContentPath.NameOf(name));
            // This object is not from the file; it gives the scene's root nodes, of which there
            // may be several, a single parent.
            built.Add(top);
            foreach (GltfNode node in scene.VisualChildren)
                AddNode(node, top.Transform, "", 0);
            foreach ((GltfNode node, SceneObject obj) in _drawn)
                AddMesh(node, obj);
            var clips = new List<AnimationClip>();
            foreach (GltfAnimation animation in root.LogicalAnimations)
                clips.Add(ReadClip(animation, clips.Count));
            var model = new Model(top.Name, top, clips, _meshes, _materials.Values.ToList(), _textures.Values.ToList());
            model.Bounds = MeasureBounds(top.Transform);
            return model;
        }

        /// <summary>
        /// Adds a node and then its children, depth first. Meeting a node again means a cycle or a
        /// second parent, and either one stops the load.
        /// </summary>
        private void AddNode(GltfNode node, Transform parent, string parentPath, int depth)
        {
            if (depth > MaxDepth || _objects.ContainsKey(node))
                throw new InvalidDataException("its node tree is too deep or has a cycle");
            // Siblings must differ in name, or two nodes would share one path and a clip could not
            // tell them apart.
            string nodeName = UniqueName(parent, string.IsNullOrEmpty(node.Name) ? $"Node {node.LogicalIndex}" : node.Name);
            var obj = new SceneObject(nodeName);
            built.Add(obj);
            obj.Transform.SetParent(parent, keepWorld: false);
            // The decomposed form gives translation, rotation and scale even when the node stores
            // a single matrix.
            SharpGLTF.Transforms.AffineTransform local = node.LocalTransform.GetDecomposed();
            obj.Transform.LocalPosition = Mirror(local.Translation);
            obj.Transform.LocalRotation = Mirror(local.Rotation);
            // Scale is not mirrored: it stretches along the axes, and flipping the direction of x
            // does not change by how much.
            obj.Transform.LocalScale = local.Scale;
            _objects[node] = obj;
            string path = parentPath.Length == 0 ? nodeName : $"{parentPath}/{nodeName}";
            _paths[node] = path;
            if (node.Mesh is not null)
                _drawn.Add((node, obj));
            foreach (GltfNode child in node.VisualChildren)
                AddNode(child, obj.Transform, path, depth + 1);
        }

        /// <summary>
        /// Tries "Arm", then "Arm 2", "Arm 3" and so on, until the parent has no child of that
        /// name.
        /// </summary>
        private static string UniqueName(Transform parent, string wanted)
        {
            string candidate = wanted;
            for (int n = 2; parent.Find(candidate) is not null; n++)
                candidate = $"{wanted} {n}";
            return candidate;
        }

        /// <summary>
        /// Primitives other than triangle lists are left out before numbering. The first one goes
        /// on the node's own object and each further one on a child, as every primitive has its own
        /// mesh and material.
        /// </summary>
        private void AddMesh(GltfNode node, SceneObject obj)
        {
            GltfMesh source = node.Mesh;
            var primitives = source.Primitives.Where(p => p.DrawPrimitiveType == SharpGLTF.Schema2.PrimitiveType.TRIANGLES).ToList();
            for (int i = 0; i < primitives.Count; i++)
            {
                SceneObject holder = obj;
                if (i > 0)
                {
                    holder = new SceneObject($"{obj.Name} part {i + 1}");
                    built.Add(holder);
                    holder.Transform.SetParent(obj.Transform, keepWorld: false);
                }
                Mesh mesh = ReadMesh(primitives[i], source, primitives.Count > 1 ? $"{MeshName(source)} {i + 1}" : MeshName(source));
                Material material = MaterialOf(primitives[i].Material);
                // Morph targets need the skinned renderer even without a skin; in that case no
                // bones are bound.
                if (node.Skin is not null || mesh.BlendShapeCount > 0)
                {
                    SkinnedMeshRenderer renderer = holder.AddComponent<SkinnedMeshRenderer>();
                    renderer.SharedMesh = mesh;
                    renderer.Material = material;
                    if (node.Skin is { } skin)
                        Bind(renderer, mesh, skin);
                    // Weights on the node take precedence over the mesh's defaults. They are
                    // fractions in glTF and percentages here, so 0.25 is set as 25. The loop ends
                    // at the shorter of the weights and the shapes.
                    IReadOnlyList<float> weights = node.MorphWeights ?? source.MorphWeights;
                    for (int s = 0; weights is not null && s < weights.Count && s < mesh.BlendShapeCount; s++)
                        renderer.SetBlendShapeWeight(s, weights[s] * 100f);
                }
                else
                {
                    MeshRenderer renderer = holder.AddComponent<MeshRenderer>();
                    renderer.Mesh = mesh;
                    renderer.Material = material;
                }
            }
        }

        private static string MeshName(GltfMesh mesh) => string.IsNullOrEmpty(mesh.Name) ? $"Mesh {mesh.LogicalIndex}" : mesh.Name;

        /// <summary>
        /// Joint order ties three things together: Bones[j], poses[j] and a bone index of j in a
        /// vertex all mean the same joint. Writing BindPoses here affects no other node, because
        /// ReadMesh made this mesh for this renderer alone.
        /// </summary>
        private void Bind(SkinnedMeshRenderer renderer, Mesh mesh, Skin skin)
        {
            var poses = new Matrix4x4[skin.JointsCount];
            for (int j = 0; j < skin.JointsCount; j++)
            {
                (GltfNode joint, Matrix4x4 inverseBind) = skin.GetJoint(j);
                if (!_objects.TryGetValue(joint, out SceneObject? bone))
                    throw new InvalidDataException($"a joint of the skin '{skin.Name}' is not in the scene");
                renderer.Bones.Add(bone.Transform);
                // The inverse bind matrix must be mirrored like the vertices and bone transforms,
                // or skinned vertices would land in the wrong place.
                poses[j] = Mirror(inverseBind);
            }
            mesh.BindPoses = poses;
            // Runs for all four indices, even those whose weight is zero, so that no index can
            // reach past the bone list later.
            foreach (BoneWeight weight in mesh.BoneWeights)
                if (weight.BoneIndex0 >= poses.Length || weight.BoneIndex1 >= poses.Length || weight.BoneIndex2 >= poses.Length || weight.BoneIndex3 >= poses.Length)
                    throw new InvalidDataException($"a vertex names a joint past the {poses.Length} of its skin");
            // The skeleton node is optional; when it is absent or outside the scene, the root bone
            // stays null.
            renderer.RootBone = skin.Skeleton is { } skeleton && _objects.TryGetValue(skeleton, out SceneObject? top) ? top.Transform : null;
        }

        /// <summary>
        /// Makes a new mesh on each call. Every per-vertex array must match the position count,
        /// which Sized enforces.
        /// </summary>
        private Mesh ReadMesh(MeshPrimitive primitive, GltfMesh source, string meshName)
        {
            Accessor positions = primitive.GetVertexAccessor("POSITION") ?? throw new InvalidDataException($"the mesh '{meshName}' has no positions");
            int count = positions.Count;
            // Counted before the vertex arrays are made, so a model over the limit stops before
            // that memory is taken.
            _vertices += count;
            if (_vertices > MaxVertices)
                throw new InvalidDataException($"it has more than {MaxVertices} vertices");
            var mesh = new Mesh { Name = meshName };
            mesh.Vertices = positions.AsVector3Array().Select(v => Mirror(v)).ToArray();
            if (primitive.GetVertexAccessor("NORMAL") is { } normals)
                mesh.Normals = Sized(normals.AsVector3Array().Select(v => Mirror(v)).ToArray(), count, "normals");
            // glTF puts v = 0 at the top of the picture, so 0.25 becomes 0.75.
            if (primitive.GetVertexAccessor("TEXCOORD_0") is { } uv)
                mesh.Uv = Sized(uv.AsVector2Array().Select(t => new Vector2(t.X, 1f - t.Y)).ToArray(), count, "texture coordinates");
            // Joints and weights mean nothing without each other; if either is absent the mesh
            // gets no bone weights.
            if (primitive.GetVertexAccessor("JOINTS_0") is { } joints && primitive.GetVertexAccessor("WEIGHTS_0") is { } weights)
                mesh.BoneWeights = Sized(ReadBoneWeights(joints, weights), count, "bone weights");
            // The index order is kept. Mirroring the positions already reverses the winding, so a
            // triangle that is counter-clockwise from its front in glTF is clockwise here.
            mesh.Triangles = ReadTriangles(primitive, count);
            // Shapes are added in target order, so a shape's index matches its place in the morph
            // weights. A target without positions gets zero offsets, and one without normals gets
            // null. Offsets are mirrored just like positions.
            for (int t = 0; t < primitive.MorphTargetsCount; t++)
            {
                IReadOnlyDictionary<string, Accessor> target = primitive.GetMorphTargetAccessors(t);
                Vector3[] delta = target.TryGetValue("POSITION", out Accessor? p) ? Sized(p.AsVector3Array().Select(v => Mirror(v)).ToArray(), count, "shape positions") : new Vector3[count];
                Vector3[]? deltaNormals = target.TryGetValue("NORMAL", out Accessor? n) ? Sized(n.AsVector3Array().Select(v => Mirror(v)).ToArray(), count, "shape normals") : null;
                mesh.AddBlendShape(TargetName(source, t), delta, deltaNormals);
            }
            _meshes.Add(mesh);
            return mesh;
        }

        private static int[] ReadTriangles(MeshPrimitive primitive, int vertexCount)
        {
            int[] indices;
            // Without indices, each three vertices in a row form a triangle and leftovers are
            // dropped: 8 vertices give the indices 0 to 5.
            if (primitive.IndexAccessor is null)
                indices = Enumerable.Range(0, vertexCount - vertexCount % 3).ToArray();
            else
                indices = primitive.GetIndices().Select(i => i < (uint)vertexCount ? (int)i : throw new InvalidDataException($"an index {i} is past the {vertexCount} vertices")).ToArray();
            // Can fail only for indices from the file; the generated ones are already cut to a
            // multiple of three.
            if (indices.Length % 3 != 0)
                throw new InvalidDataException("a triangle list does not come in threes");
            return indices;
        }

        private static BoneWeight[] ReadBoneWeights(Accessor joints, Accessor weights)
        {
            IList<Vector4> j = joints.AsVector4Array(), w = weights.AsVector4Array();
            if (j.Count != w.Count)
                throw new InvalidDataException("its joints and weights differ in count");
            var result = new BoneWeight[j.Count];
            for (int i = 0; i < result.Length; i++)
            {
                Vector4 jv = j[i], wv = w[i];
                // Weights are scaled to sum to 1, so four weights of 0.5 become 0.25 each. When
                // all are zero they stay so, which avoids dividing by zero.
                float total = wv.X + wv.Y + wv.Z + wv.W;
                if (total > 0f)
                    wv /= total;
                result[i] = new BoneWeight
                {
                    BoneIndex0 = (int)jv.X, BoneIndex1 = (int)jv.Y, BoneIndex2 = (int)jv.Z, BoneIndex3 = (int)jv.W,
                    Weight0 = wv.X, Weight1 = wv.Y, Weight2 = wv.Z, Weight3 = wv.W,
                };
            }
            return result;
        }

        /// <summary>
        /// Returns the array unchanged, or throws with a message that names what did not match.
        /// </summary>
        private static T[] Sized<T>(T[] values, int count, string what) =>
            values.Length == count ? values : throw new InvalidDataException($"it has {values.Length} {what} for {count} vertices");

        /// <summary>
        /// Shape names come from "targetNames" in the mesh's extras, a common convention outside
        /// the core format. Each step is therefore tested, and anything missing or of another kind
        /// falls back to a name such as "Shape 0".
        /// </summary>
        private static string TargetName(GltfMesh mesh, int index)
        {
            if (mesh.Extras is System.Text.Json.Nodes.JsonObject extras && extras["targetNames"] is System.Text.Json.Nodes.JsonArray names
                && index < names.Count && names[index] is System.Text.Json.Nodes.JsonValue value && value.TryGetValue(out string? text) && !string.IsNullOrEmpty(text))
                return text;
            return $"Shape {index}";
        }

        private Material MaterialOf(GltfMaterial? source)
        {
            // Comes before the lookup because null cannot be a dictionary key.
            if (source is null)
                return new Material { Name = "Default" };
            // Primitives that name the same glTF material share one Material.
            if (_materials.TryGetValue(source, out Material? found))
                return found;
            var material = new Material { Name = string.IsNullOrEmpty(source.Name) ? $"Material {source.LogicalIndex}" : source.Name };
            // Only the base color channel is read: its factor becomes the color and its texture,
            // if there is one, the main texture.
            if (source.FindChannel("BaseColor") is { } channel)
            {
                Vector4 c = channel.Color;
                material.Color = new Color(c.X, c.Y, c.Z, c.W);
                if (channel.Texture?.PrimaryImage is { } image)
                    material.MainTexture = TextureOf(image);
            }
            _materials[source] = material;
            return material;
        }

        private Texture2D TextureOf(SharpGLTF.Schema2.Image image)
        {
            if (_textures.TryGetValue(image, out Texture2D? found))
                return found;
            byte[] bytes = image.Content.Content.ToArray();
            if (bytes.Length == 0)
                throw new InvalidDataException($"the image '{image.Name}' is missing");
            using (var stream = new MemoryStream(bytes, writable: false))
            {
                // Reads the size from the picture's header, so an oversized picture is refused
                // before its pixels are decoded.
                StbImageSharp.ImageInfo? info = StbImageSharp.ImageInfo.FromStream(stream);
                if (info is not { } size || size.Width <= 0 || size.Height <= 0 || size.Width > MaxTextureSide || size.Height > MaxTextureSide)
                    throw new InvalidDataException($"the image '{image.Name}' is not a picture of at most {MaxTextureSide} pixels a side");
            }
            var texture = new Texture2D(1, 1) { Name = string.IsNullOrEmpty(image.Name) ? $"Image {image.LogicalIndex}" : image.Name };
            if (!texture.TryDecode(bytes, out string? error))
                throw new InvalidDataException($"the image '{texture.Name}' {error}");
            _textures[image] = texture;
            return texture;
        }

        private AnimationClip ReadClip(GltfAnimation animation, int index)
        {
            var clip = new AnimationClip(string.IsNullOrEmpty(animation.Name) ? $"Clip {index}" : animation.Name) { WrapMode = AnimationWrapMode.Loop };
            foreach (AnimationChannel channel in animation.Channels)
            {
                // Channels aimed at nodes outside the default scene have no path and are skipped,
                // while the rest of the clip is kept.
                if (channel.TargetNode is not { } node || !_paths.TryGetValue(node, out string? path))
                    continue;
                switch (channel.TargetNodePath)
                {
                    case PropertyPath.translation when channel.GetTranslationSampler() is { } sampler:
                        AddVectorCurves(clip, path, AnimatedProperty.PositionX, Keys(sampler, Mirror), sampler.InterpolationMode == AnimationInterpolationMode.STEP);
                        break;
                    case PropertyPath.scale when channel.GetScaleSampler() is { } sampler:
                        AddVectorCurves(clip, path, AnimatedProperty.ScaleX, Keys(sampler, v => v), sampler.InterpolationMode == AnimationInterpolationMode.STEP);
                        break;
                    // Normalised after mirroring because stored or sampled values may not have
                    // unit length, as a rotation must.
                    case PropertyPath.rotation when channel.GetRotationSampler() is { } sampler:
                        List<(float Time, Quaternion Value)> keys = Keys(sampler, q => Quaternion.Normalize(Mirror(q)));
                        clip.RotationCurves.Add(new RotationCurve
                        {
                            Path = path,
                            Times = keys.Select(k => k.Time).ToArray(),
                            Values = keys.Select(k => k.Value).ToArray(),
                            Stepped = sampler.InterpolationMode == AnimationInterpolationMode.STEP,
                        });
                        break;
                }
            }
            // Must follow the loop, since the length depends on the curves added there.
            clip.RecalculateLength();
            return clip;
        }

        // Linear and stepped keys as they are; cubic curves sampled at a steady rate into linear keys.
        private static List<(float Time, T Value)> Keys<T>(IAnimationSampler<T> sampler, Func<T, T> convert)
        {
            var keys = new List<(float, T)>();
            if (sampler.InterpolationMode != AnimationInterpolationMode.CUBICSPLINE)
            {
                foreach ((float time, T value) in sampler.GetLinearKeys())
                {
                    // Tested before adding, so a list never holds more than the limit.
                    if (keys.Count >= MaxKeys)
                        throw new InvalidDataException($"an animation has more than {MaxKeys} keys");
                    // Equal times are allowed; only a step backwards or a time that is not finite
                    // is refused.
                    if (!float.IsFinite(time) || (keys.Count > 0 && time < keys[^1].Item1))
                        throw new InvalidDataException("an animation's key times are not in order");
                    keys.Add((time, convert(value)));
                }
                return keys;
            }
            // Only the first and last times are used from here on; the values between them come
            // from the curve sampler.
            List<float> times = sampler.GetCubicKeys().Select(k => k.Key).ToList();
            if (times.Count == 0)
                return keys;
            float start = times[0], end = times[^1];
            // The span is limited before any sampling: at 30 keys a second, 1,048,576 keys are
            // about 34,952 seconds.
            if (!float.IsFinite(start) || !float.IsFinite(end) || end < start || (end - start) * CubicSampleRate > MaxKeys)
                throw new InvalidDataException("an animation's key times are not in order");
            SharpGLTF.Animations.ICurveSampler<T> curve = sampler.CreateCurveSampler(true);
            // At least one step, so the division below is never by zero. Half a second gives 15
            // steps and 16 keys, both ends included; a single cubic key gives two keys at the same
            // time.
            int steps = Math.Max(1, (int)MathF.Ceiling((end - start) * CubicSampleRate));
            for (int s = 0; s <= steps; s++)
            {
                float time = start + (end - start) * s / steps;
                keys.Add((time, convert(curve.GetPoint(time))));
            }
            return keys;
        }

        /// <summary>
        /// Splits the vector keys into three curves, one per axis. Adding the axis to the first
        /// property relies on the X, Y and Z members following one another in AnimatedProperty.
        /// </summary>
        private static void AddVectorCurves(AnimationClip clip, string path, AnimatedProperty first, List<(float Time, Vector3 Value)> keys, bool stepped)
        {
            for (int axis = 0; axis < 3; axis++)
            {
                var frames = new Keyframe[keys.Count];
                for (int k = 0; k < keys.Count; k++)
                    frames[k] = new Keyframe(keys[k].Time, keys[k].Value[axis]);
                // Needs its own loop, because a slope looks at the next key, which must already be
                // filled in. Tangents equal to the slopes on either side make each segment a
                // straight line: values 0, 2, 2 at times 0, 1, 2 give the middle key 2 going in
                // and 0 going out. Stepped keys get infinite tangents instead.
                for (int k = 0; k < frames.Length; k++)
                {
                    float into = k > 0 ? Slope(frames[k - 1], frames[k]) : 0f;
                    float outOf = k + 1 < frames.Length ? Slope(frames[k], frames[k + 1]) : 0f;
                    frames[k].InTangent = stepped ? float.PositiveInfinity : into;
                    frames[k].OutTangent = stepped ? float.PositiveInfinity : outOf;
                }
                clip.Curves.Add(new ClipCurve { Path = path, Property = first + axis, Curve = new AnimationCurve(frames) });
            }
        }

        /// <summary>
        /// Keys at the same time give 0 instead of a division by zero.
        /// </summary>
        private static float Slope(Keyframe a, Keyframe b) => b.Time > a.Time ? (b.Value - a.Value) / (b.Time - a.Time) : 0f;

        /// <summary>
        /// Joins the bounds of the meshes below the top object, inactive ones included, in the top
        /// object's local space.
        /// </summary>
        private static Bounds MeasureBounds(Transform top)
        {
            bool any = false;
            Vector3 min = default, max = default;
            Matrix4x4 toTop = top.WorldToLocalMatrix;
            foreach (Renderer renderer in top.SceneObject.GetComponentsInChildren<Renderer>(includeInactive: true))
            {
                Mesh? mesh = renderer switch { MeshRenderer m => m.Mesh, SkinnedMeshRenderer s => s.SharedMesh, _ => null };
                if (mesh is null || mesh.Vertices.Length == 0)
                    continue;
                // Matrices apply from left to right: renderer to world, then world to top. A mesh
                // with bones is placed by them and not by its renderer's transform, so that
                // transform is left out.
                Bounds b = mesh.Bounds.Transformed(renderer is SkinnedMeshRenderer { Bones.Count: > 0 } ? toTop : renderer.Transform.LocalToWorldMatrix * toTop);
                // The first box is taken as it is; merging it with the zero defaults would stretch
                // the bounds to the origin.
                min = any ? Vector3.Min(min, b.Min) : b.Min;
                max = any ? Vector3.Max(max, b.Max) : b.Max;
                any = true;
            }
            return any ? Bounds.FromMinMax(min, max) : default;
        }
    }
}
