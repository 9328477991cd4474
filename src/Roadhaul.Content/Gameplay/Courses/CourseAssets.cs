using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// The shared materials and unit meshes of every course, made once per run and registered under
/// "Course/…". Most materials are white and take their colour from the vertex colours of the
/// merged meshes, so one material draws many differently coloured props.
/// </summary>
public sealed class CourseAssets
{
    public const string Folder = "Course";
    private static readonly RunLocal<CourseAssets?> current = new((CourseAssets?)null);

    public readonly Material grass, field, sea, foam, asphalt, markingWhite, markingYellow, kerb, pavement, concrete, rock, water;
    public readonly Material facade, roof, foliage, trunk, metal, paint, lamp, reflector, banner, cone, glass;
    public readonly Mesh box, cylinder, coneMesh, sphere, conifer, gable, signFace;

    private CourseAssets(ResourceStore store)
    {
        this.store = store;
        var grassTexture = ProceduralTextures.Grass(128, 13);
        grass = Lit(store, "Grass", new Color(0.78f, 0.8f, 0.72f), 0.02f, grassTexture);
        field = Lit(store, "Field", Color.white, 0.03f, CourseTextures.Furrows());
        sea = Lit(store, "Sea", new Color(0.2f, 0.45f, 0.6f), 0.9f);
        foam = Lit(store, "Foam", new Color(0.85f, 0.92f, 0.95f, 0.45f), 0.6f);
        asphalt = Lit(store, "Asphalt", Color.white, 0.12f, CourseTextures.Asphalt());
        markingWhite = Lit(store, "MarkingWhite", new Color(0.92f, 0.92f, 0.88f), 0.2f);
        markingYellow = Lit(store, "MarkingYellow", new Color(0.96f, 0.78f, 0.16f), 0.2f);
        kerb = Lit(store, "Kerb", Color.white, 0.1f);
        pavement = Lit(store, "Pavement", new Color(0.72f, 0.71f, 0.68f), 0.05f);
        concrete = Lit(store, "Concrete", Color.white, 0.08f);
        rock = Lit(store, "Rock", Color.white, 0.04f, CourseTextures.Rock());
        water = Lit(store, "Water", new Color(0.16f, 0.42f, 0.55f, 0.82f), 0.9f);
        facade = Lit(store, "Facade", Color.white, 0.15f, CourseTextures.Facade());
        roof = Lit(store, "Roof", Color.white, 0.1f);
        foliage = Lit(store, "Foliage", Color.white, 0.04f);
        trunk = Lit(store, "Trunk", new Color(0.4f, 0.29f, 0.2f), 0.05f);
        metal = Lit(store, "Metal", Color.white, 0.55f);
        paint = Lit(store, "Paint", Color.white, 0.35f);
        cone = Lit(store, "Cone", Color.white, 0.35f);
        glass = Lit(store, "Glass", new Color(0.2f, 0.28f, 0.36f), 0.9f);
        lamp = Lit(store, "Lamp", new Color(1f, 0.95f, 0.8f), 0.3f);
        lamp.emissionColor = new Color(0.95f, 0.85f, 0.6f);
        // No glow of its own: a reflector shines only where a lamp's light reaches it. It sends back several
        // times what a white board would (the gain above 1) and its glossy face throws the headlights back
        // toward the driver behind them.
        reflector = Lit(store, "Reflector", new Color(3f, 2.6f, 1.6f), 1f);
        banner = Lit(store, "Banner", Color.white, 0.1f, CourseTextures.Chequers());

        box = Register(store, "Box", Meshes.Box(1f));
        cylinder = Register(store, "Cylinder", Meshes.Cylinder(0.5f, 1f, 16));
        coneMesh = Register(store, "TrafficCone", PropMeshes.TrafficCone());
        sphere = Register(store, "Sphere", Meshes.Sphere(0.5f, 14, 9));
        conifer = Register(store, "Conifer", PropMeshes.Frustum(0.5f, 0.02f, 1f, 8));
        gable = Register(store, "Gable", PropMeshes.GableRoof());
        signFace = Register(store, "SignFace", CourseSigns.Face());
    }

    private readonly Dictionary<(string, Color, Color, bool, int), Material> signs = new();
    private readonly ResourceStore store;

    /// <summary>
    /// The material of a sign face reading <paramref name="text"/>, made once per run and registered as
    /// "Course/Sign …"; a <paramref name="glowing"/> sign shines at night. <paramref name="aspect"/> is the
    /// board's width over its height, so the letters keep their shape.
    /// </summary>
    public Material Sign(string text, Color board, Color ink, bool glowing = false, float aspect = 4f)
    {
        int width = Math.Clamp((int)MathF.Round(128 * aspect / 16f) * 16, 128, 1024);
        if (signs.TryGetValue((text, board, ink, glowing, width), out var m)) return m;
        var name = $"Sign {signs.Count + 1} {text}{(glowing ? " Lit" : "")}";
        m = Lit(store, name, Color.white, 0.3f, SignTextures.Sign(text, board, ink, width, 128));
        if (glowing) m.emissionColor = new Color(board.r * 0.35f, board.g * 0.35f, board.b * 0.35f);
        signs[(text, board, ink, glowing, width)] = m;
        return m;
    }

    /// <summary>The run's course assets, made and registered on first use.</summary>
    public static CourseAssets ForRun() => current.Value ??= new CourseAssets(EngineRun.Current.Resources);

    private static Material Lit(ResourceStore store, string name, Color color, float gloss, Texture2D? texture = null)
    {
        var m = new Material(ShaderKind.Lit, color) { name = name, glossiness = gloss, mainTexture = texture };
        if (texture is not null) store.Register($"{Folder}/{name}Texture", texture);
        store.Register($"{Folder}/{name}", m);
        return m;
    }

    private static Mesh Register(ResourceStore store, string name, Mesh mesh)
    {
        store.Register($"{Folder}/{name}Mesh", mesh);
        return mesh;
    }
}
