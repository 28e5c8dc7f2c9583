/*
 * Builds a skinned, animated glTF character in memory from tables of bones, boxes and colours,
 * returns it as GLB bytes, and finds the game folder that holds the shipped copy. Write turns the
 * tables into bone nodes, then the mesh with its material, then the skin, then the two clips,
 * which look their bones up by name in the dictionary filled at the start. The tables use Stage's
 * axes, and the two ToFile overloads convert positions, normals and rotations on their way into
 * the file. Bytes keeps one lazily made result, while each call of Write builds the model anew.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json.Nodes;
using SharpGLTF.Schema2;
using SharpGLTF.Transforms;

namespace Stage.Tests.Content;

/// <summary>
/// Writes the project's own test character, game/assets/models/Walker.glb: a blocky figure of boxes on a skeleton of
/// 17 bones with a four-colour texture, one blend shape ("JawDrop") and two looping clips ("Walk", 1 s; "Idle", 2 s).
/// It is authored in Stage's frame and mirrored into the file's right-handed frame as it is written.
/// </summary>
/// <remarks>To write the file again after changing this generator: TALEWORKS_WRITE_MODELS=1 dotnet test --filter Walker.</remarks>
internal static class WalkerModel
{
    /// <summary>
    /// Relative to GameFolder; tests join the two to reach the shipped file.
    /// </summary>
    public const string GamePath = "assets/models/Walker.glb";

    /// <summary>The repository's game folder, found above the test's folder.</summary>
    public static string GameFolder
    {
        get
        {
            // Climbs from the test's output folder to the first parent that holds the solution
            // file. Past the drive's root Parent is null, which ends the loop and leads to the
            // exception.
            for (DirectoryInfo? dir = new(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
                if (File.Exists(Path.Combine(dir.FullName, "Taleworks.slnx")))
                    return Path.Combine(dir.FullName, "game");
            throw new DirectoryNotFoundException("The repository is not above the test folder.");
        }
    }

    /// <summary>
    /// The order is the skin's joint order: a vertex stores its bone's index in this array, so Hips
    /// is 0 and Head is 4. Each name must also occur in s_bones, or the lookup in Write throws.
    /// </summary>
    public static readonly string[] BoneNames =
    [
        "Hips", "Spine", "Chest", "Neck", "Head",
        "LeftUpperArm", "LeftLowerArm", "LeftHand", "RightUpperArm", "RightLowerArm", "RightHand",
        "LeftUpperLeg", "LeftLowerLeg", "LeftFoot", "RightUpperLeg", "RightLowerLeg", "RightFoot",
    ];

    // Bone, parent, position relative to the parent (Stage frame: x right, y up, z forward).
    private static readonly (string Name, string? Parent, Vector3 Local)[] s_bones =
    [
        ("Hips", null, new(0f, 0.95f, 0f)),
        ("Spine", "Hips", new(0f, 0.15f, 0f)),
        ("Chest", "Spine", new(0f, 0.2f, 0f)),
        ("Neck", "Chest", new(0f, 0.2f, 0f)),
        ("Head", "Neck", new(0f, 0.1f, 0f)),
        ("LeftUpperArm", "Chest", new(-0.22f, 0.15f, 0f)),
        ("LeftLowerArm", "LeftUpperArm", new(0f, -0.3f, 0f)),
        ("LeftHand", "LeftLowerArm", new(0f, -0.28f, 0f)),
        ("RightUpperArm", "Chest", new(0.22f, 0.15f, 0f)),
        ("RightLowerArm", "RightUpperArm", new(0f, -0.3f, 0f)),
        ("RightHand", "RightLowerArm", new(0f, -0.28f, 0f)),
        ("LeftUpperLeg", "Hips", new(-0.1f, -0.05f, 0f)),
        ("LeftLowerLeg", "LeftUpperLeg", new(0f, -0.42f, 0f)),
        ("LeftFoot", "LeftLowerLeg", new(0f, -0.42f, 0f)),
        ("RightUpperLeg", "Hips", new(0.1f, -0.05f, 0f)),
        ("RightLowerLeg", "RightUpperLeg", new(0f, -0.42f, 0f)),
        ("RightFoot", "RightLowerLeg", new(0f, -0.42f, 0f)),
    ];

    /// <summary>
    /// The numeric value selects the colour in s_paints, so both must keep the same order: Trousers
    /// is 2, the third colour.
    /// </summary>
    private enum Paint { Skin, Shirt, Trousers, Shoes }

    // Boxes in model space: centre, size, colour, the bone that carries them.
    private static readonly (Vector3 Centre, Vector3 Size, Paint Paint, string Bone)[] s_boxes =
    [
        (new(0f, 0.95f, 0f), new(0.32f, 0.16f, 0.18f), Paint.Trousers, "Hips"),
        (new(0f, 1.1f, 0f), new(0.3f, 0.16f, 0.17f), Paint.Shirt, "Spine"),
        (new(0f, 1.32f, 0f), new(0.38f, 0.26f, 0.2f), Paint.Shirt, "Chest"),
        (new(0f, 1.5f, 0f), new(0.08f, 0.1f, 0.08f), Paint.Skin, "Neck"),
        (new(0f, 1.66f, 0f), new(0.2f, 0.24f, 0.22f), Paint.Skin, "Head"),
        (new(0f, 1.64f, 0.12f), new(0.04f, 0.05f, 0.04f), Paint.Skin, "Head"),
        (new(-0.22f, 1.3f, 0f), new(0.09f, 0.3f, 0.09f), Paint.Shirt, "LeftUpperArm"),
        (new(-0.22f, 1.01f, 0f), new(0.08f, 0.28f, 0.08f), Paint.Skin, "LeftLowerArm"),
        (new(-0.22f, 0.82f, 0f), new(0.07f, 0.1f, 0.05f), Paint.Skin, "LeftHand"),
        (new(0.22f, 1.3f, 0f), new(0.09f, 0.3f, 0.09f), Paint.Shirt, "RightUpperArm"),
        (new(0.22f, 1.01f, 0f), new(0.08f, 0.28f, 0.08f), Paint.Skin, "RightLowerArm"),
        (new(0.22f, 0.82f, 0f), new(0.07f, 0.1f, 0.05f), Paint.Skin, "RightHand"),
        (new(-0.1f, 0.69f, 0f), new(0.12f, 0.42f, 0.12f), Paint.Trousers, "LeftUpperLeg"),
        (new(-0.1f, 0.27f, 0f), new(0.1f, 0.42f, 0.1f), Paint.Trousers, "LeftLowerLeg"),
        (new(-0.1f, 0.03f, 0.05f), new(0.1f, 0.06f, 0.22f), Paint.Shoes, "LeftFoot"),
        (new(0.1f, 0.69f, 0f), new(0.12f, 0.42f, 0.12f), Paint.Trousers, "RightUpperLeg"),
        (new(0.1f, 0.27f, 0f), new(0.1f, 0.42f, 0.1f), Paint.Trousers, "RightLowerLeg"),
        (new(0.1f, 0.03f, 0.05f), new(0.1f, 0.06f, 0.22f), Paint.Shoes, "RightFoot"),
    ];

    private static readonly Color[] s_paints =
    [
        new(0.92f, 0.76f, 0.62f), new(0.22f, 0.46f, 0.82f), new(0.26f, 0.26f, 0.32f), new(0.16f, 0.1f, 0.08f),
    ];

    /// <summary>
    /// Write runs on the first read of Bytes, not during static initialisation. Later reads get the
    /// same array, so a caller that changed it would change it for all the others.
    /// </summary>
    private static readonly Lazy<byte[]> s_bytes = new(Write);

    /// <summary>The bytes of the .glb file, made once: what tests read instead of the demo's copy.</summary>
    public static byte[] Bytes => s_bytes.Value;

    /// <summary>The bytes of the .glb file.</summary>
    public static byte[] Write()
    {
        ModelRoot model = ModelRoot.CreateModel();
        SharpGLTF.Schema2.Scene scene = model.UseScene("Scene");
        Node armature = scene.CreateNode("Armature");
        var nodes = new Dictionary<string, Node>();
        foreach ((string name, string? parent, Vector3 local) in s_bones)
        {
            // The parent's node must already be in the dictionary, so s_bones has to list parents
            // before their children.
            Node node = (parent is null ? armature : nodes[parent]).CreateNode(name);
            // The nulls leave scale and rotation at identity, so a rotation key in a clip is the
            // bone's whole turn away from the rest pose.
            node.LocalTransform = new AffineTransform(null, null, ToFile(local));
            nodes[name] = node;
        }

        // The mesh hangs beside the armature, not under it; the joints alone place a skinned mesh.
        Node body = scene.CreateNode("Body");
        body.Mesh = BuildMesh(model);
        Skin skin = model.CreateSkin("Rig");
        // The inverse bind matrices come from where the joints stand at this moment, so the bones
        // must be in their rest pose by now. The left upper arm stands at 0.95 + 0.15 + 0.2 + 0.15
        // = 1.45, the top of its box, which is centred at 1.3 and 0.3 high.
        skin.BindJoints(Matrix4x4.Identity, BoneNames.Select(n => nodes[n]).ToArray());
        body.Skin = skin;

        WriteWalk(model.CreateAnimation("Walk"), nodes);
        WriteIdle(model.CreateAnimation("Idle"), nodes);
        return model.WriteGLB().ToArray();
    }

    private static SharpGLTF.Schema2.Mesh BuildMesh(ModelRoot model)
    {
        Stage.Mesh cube = Primitives.Get(Stage.PrimitiveType.Cube)!;
        // These lists run in step, one entry per vertex, except joints, which takes four bytes per
        // vertex, and indices.
        var positions = new List<Vector3>();
        var normals = new List<Vector3>();
        var uvs = new List<Vector2>();
        var joints = new List<byte>();
        var jaw = new List<Vector3>();
        var indices = new List<ushort>();
        foreach ((Vector3 centre, Vector3 size, Paint paint, string bone) in s_boxes)
        {
            int start = positions.Count;
            byte joint = (byte)Array.IndexOf(BoneNames, bone);
            // Two boxes hang on the Head bone; the height test picks the large one (0.24) and
            // leaves out the small one in front (0.05), which therefore stays still when the jaw
            // drops.
            bool isHead = bone == "Head" && size.Y > 0.2f;
            for (int v = 0; v < cube.Vertices.Length; v++)
            {
                Vector3 p = centre + cube.Vertices[v] * size;
                positions.Add(ToFile(p));
                // The normals need no correction for the box's size, because scaling along the
                // axes leaves the directions of an axis-aligned box's faces as they are.
                normals.Add(ToFile(cube.Normals[v]));
                // Aims at the middle of the colour's pixel in the four-pixel strip: Skin gives 0.5
                // / 4 = 0.125 and Shoes 3.5 / 4 = 0.875. All vertices of a box share one point, so
                // the box has one flat colour.
                uvs.Add(new Vector2(((int)paint + 0.5f) / s_paints.Length, 0.5f));
                joints.AddRange([joint, 0, 0, 0]);
                // A blend shape stores offsets, not positions: the lower vertices of the head move
                // 0.05 down and 0.01 forward at full weight. The others still need a zero entry,
                // since the target must have as many entries as the mesh has vertices.
                jaw.Add(isHead && cube.Vertices[v].Y < 0f ? ToFile(new Vector3(0f, -0.05f, 0.01f)) : Vector3.Zero);
            }
            // Stage's fronts wind clockwise; mirrored into the file they wind counter-clockwise, as glTF's do.
            foreach (int i in cube.Triangles)
                indices.Add((ushort)(start + i));
        }
        int count = positions.Count;
        // The full weight lies on the first of the four joints, so each box follows its one bone
        // rigidly and the three zero joints have no effect.
        var weights = Enumerable.Repeat(new Vector4(1f, 0f, 0f, 0f), count).ToArray();

        SharpGLTF.Schema2.Mesh mesh = model.CreateMesh("Body");
        MeshPrimitive primitive = mesh.CreatePrimitive();
        // glTF demands minimum and maximum values for positions, hence the bounds here and on the
        // blend shape below.
        primitive.SetVertexAccessor("POSITION", Vertices(model, positions.ToArray(), DimensionType.VEC3, bounds: true));
        primitive.SetVertexAccessor("NORMAL", Vertices(model, normals.ToArray(), DimensionType.VEC3));
        primitive.SetVertexAccessor("TEXCOORD_0", Vertices(model, uvs.ToArray(), DimensionType.VEC2));
        primitive.SetVertexAccessor("JOINTS_0", Joints(model, joints.ToArray(), count));
        primitive.SetVertexAccessor("WEIGHTS_0", Vertices(model, weights, DimensionType.VEC4));
        primitive.SetIndexAccessor(Indices(model, indices.ToArray()));
        primitive.SetMorphTargetAccessors(0, new Dictionary<string, Accessor> { ["POSITION"] = Vertices(model, jaw.ToArray(), DimensionType.VEC3, bounds: true) });
        // The blend shape is off by default; the array needs one weight per target.
        mesh.SetMorphWeights([0f]);
        // glTF has no field of its own for the names of blend shapes; by convention they stand in
        // the mesh's extras, in the order of the targets.
        mesh.Extras = new JsonObject { ["targetNames"] = new JsonArray("JawDrop") };
        primitive.Material = BuildMaterial(model);
        return mesh;
    }

    private static SharpGLTF.Schema2.Material BuildMaterial(ModelRoot model)
    {
        // One pixel per colour, in the order of s_paints, which the texture coordinates in
        // BuildMesh count on.
        var atlas = new Texture2D(s_paints.Length, 1);
        for (int i = 0; i < s_paints.Length; i++)
            atlas.SetPixel(i, 0, s_paints[i]);
        SharpGLTF.Schema2.Image image = model.CreateImage("Atlas");
        image.Content = new SharpGLTF.Memory.MemoryImage(atlas.EncodeToPng());
        SharpGLTF.Schema2.Material material = model.CreateMaterial("Cloth");
        material.InitializePBRMetallicRoughness();
        // Nearest filtering and clamped edges keep neighbouring colours from mixing.
        material.FindChannel("BaseColor")!.Value.SetTexture(0, image, null, TextureWrapMode.CLAMP_TO_EDGE, TextureWrapMode.CLAMP_TO_EDGE,
            TextureMipMapFilter.NEAREST, TextureInterpolationFilter.NEAREST);
        return material;
    }

    // One step every half second: the legs swing 25 degrees each way, the knees bend in passing, the arms swing against the legs.
    private static void WriteWalk(SharpGLTF.Schema2.Animation walk, Dictionary<string, Node> nodes)
    {
        // The last key of each track repeats the first, so the clip loops without a jump.
        float[] times = [0f, 0.25f, 0.5f, 0.75f, 1f];
        float[] swing = [-25f, 0f, 25f, 0f, -25f];
        // Each knee bends to 35 degrees while its own leg swings from -25 to 25: the left at 0.25
        // s, the right at 0.75 s. On the way back it stays at 5.
        float[] leftKnee = [5f, 35f, 5f, 5f, 5f], rightKnee = [5f, 5f, 5f, 35f, 5f];
        Rotations(walk, nodes["LeftUpperLeg"], times, swing.Select(a => X(a)));
        Rotations(walk, nodes["RightUpperLeg"], times, swing.Select(a => X(-a)));
        Rotations(walk, nodes["LeftLowerLeg"], times, leftKnee.Select(a => X(a)));
        Rotations(walk, nodes["RightLowerLeg"], times, rightKnee.Select(a => X(a)));
        // Arms take 0.8 of the leg's angle with the opposite sign on the same side: at 0 s the
        // left leg is at -25 degrees and the left arm at 20.
        Rotations(walk, nodes["LeftUpperArm"], times, swing.Select(a => X(-0.8f * a)));
        Rotations(walk, nodes["RightUpperArm"], times, swing.Select(a => X(0.8f * a)));
        Rotations(walk, nodes["Chest"], times, swing.Select(a => MathX.Euler(0f, 0.2f * a, 0f)));
        // The channel replaces the bone's translation instead of adding to it, so the keys carry
        // the full rest height of 0.95 from s_bones. The hips rise by 0.03 as the legs pass each
        // other.
        float[] bob = [0.95f, 0.98f, 0.95f, 0.98f, 0.95f];
        walk.CreateTranslationChannel(nodes["Hips"], times.Select((t, i) => (t, ToFile(new Vector3(0f, bob[i], 0f)))).ToDictionary(k => k.t, k => k.Item2), true);
    }

    // Breathing: the chest leans a little and back over two seconds while the head looks slowly aside.
    private static void WriteIdle(SharpGLTF.Schema2.Animation idle, Dictionary<string, Node> nodes)
    {
        float[] times = [0f, 1f, 2f];
        Rotations(idle, nodes["Chest"], times, new[] { 0f, 3f, 0f }.Select(a => X(a)));
        Rotations(idle, nodes["Head"], times, new[] { 0f, 12f, 0f }.Select(a => MathX.Euler(0f, a, 0f)));
    }

    private static Quaternion X(float degrees) => MathX.Euler(degrees, 0f, 0f);

    private static void Rotations(SharpGLTF.Schema2.Animation animation, Node node, float[] times, IEnumerable<Quaternion> rotations)
    {
        Quaternion[] values = rotations.ToArray();
        // Pairs times and rotations by index, so there must be at least as many rotations as
        // times, and the times must differ because they become dictionary keys. The final argument
        // asks for linear interpolation.
        animation.CreateRotationChannel(node, times.Select((t, i) => (t, ToFile(values[i]))).ToDictionary(k => k.t, k => k.Item2), true);
    }

    /// <summary>
    /// Negating x turns Stage's left-handed frame into glTF's right-handed one; y stays up and z
    /// forward.
    /// </summary>
    private static Vector3 ToFile(Vector3 v) => new(-v.X, v.Y, v.Z);

    /// <summary>
    /// Mirroring along x keeps turns about x and reverses those about y and z. It must match the
    /// vector overload, or the bones would turn the wrong way.
    /// </summary>
    private static Quaternion ToFile(Quaternion q) => new(q.X, -q.Y, -q.Z, q.W);

    /// <summary>
    /// Copies the array's memory as it lies, tightly packed, so T must consist of exactly as many
    /// floats as dimensions names: Vector3 for VEC3, Vector4 for VEC4.
    /// </summary>
    private static Accessor Vertices<T>(ModelRoot model, T[] data, DimensionType dimensions, bool bounds = false) where T : unmanaged
    {
        byte[] bytes = MemoryMarshal.AsBytes(data.AsSpan()).ToArray();
        BufferView view = model.UseBufferView(bytes, 0, null, 0, BufferMode.ARRAY_BUFFER);
        Accessor accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, data.Length, new SharpGLTF.Memory.AttributeFormat(dimensions, EncodingType.FLOAT, false));
        if (bounds)
            accessor.UpdateBounds();
        return accessor;
    }

    /// <summary>
    /// The count is in vertices, not bytes: joints must hold four bytes for each.
    /// </summary>
    private static Accessor Joints(ModelRoot model, byte[] joints, int count)
    {
        BufferView view = model.UseBufferView(joints, 0, null, 0, BufferMode.ARRAY_BUFFER);
        Accessor accessor = model.CreateAccessor();
        accessor.SetVertexData(view, 0, count, new SharpGLTF.Memory.AttributeFormat(DimensionType.VEC4, EncodingType.UNSIGNED_BYTE, false));
        return accessor;
    }

    /// <summary>
    /// Sixteen-bit indices limit the mesh to vertex numbers that fit a ushort.
    /// </summary>
    private static Accessor Indices(ModelRoot model, ushort[] indices)
    {
        byte[] bytes = MemoryMarshal.AsBytes(indices.AsSpan()).ToArray();
        BufferView view = model.UseBufferView(bytes, 0, null, 0, BufferMode.ELEMENT_ARRAY_BUFFER);
        Accessor accessor = model.CreateAccessor();
        accessor.SetIndexData(view, 0, indices.Length, IndexEncodingType.UNSIGNED_SHORT);
        return accessor;
    }
}
