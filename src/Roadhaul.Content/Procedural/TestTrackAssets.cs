/*
 * Fills a run's resource store with generated assets and hands them back by short name. Register
 * must run first: it builds the meshes, then the textures, then the materials that use them, and
 * stores each under the shared folder prefix. Get adds the same prefix to the name it is given and
 * loads through Resources, so the two methods meet only in those path strings. Renaming an asset
 * in Register therefore breaks its callers when they run, not when they compile.
 */
using System.Numerics;
using Roadhaul.Engine;

namespace Roadhaul.Content;

/// <summary>The meshes, textures and materials of the test track, registered once per run under "TestTrack/…".</summary>
public static class TestTrackAssets
{
    /// <summary>
    /// Both Register and Get build their paths from this prefix, so changing it here keeps them in
    /// step; a path written out by hand elsewhere would not follow.
    /// </summary>
    public const string Folder = "TestTrack";

    /// <summary>Prop colours: a bright palette that reads well under the sun.</summary>
    public static readonly Color[] Palette =
    {
        new(0.86f, 0.24f, 0.2f), new(0.95f, 0.62f, 0.15f), new(0.95f, 0.85f, 0.25f), new(0.35f, 0.7f, 0.3f),
        new(0.2f, 0.55f, 0.85f), new(0.45f, 0.35f, 0.8f), new(0.9f, 0.9f, 0.88f), new(0.3f, 0.75f, 0.75f),
    };

    public static void Register(EngineRun run)
    {
        var store = run.Resources;
        store.Register($"{Folder}/Box", Meshes.Box(1f));
        store.Register($"{Folder}/Cylinder", Meshes.Cylinder(0.5f, 1f, 20));
        store.Register($"{Folder}/Cone", Meshes.Cone(0.5f, 1f, 20));
        store.Register($"{Folder}/Sphere", Meshes.Sphere(0.5f, 20, 12));
        store.Register($"{Folder}/Ground", Meshes.Plane(3000f, 3000f, 8));
        store.Register($"{Folder}/RoadMesh", RoadMeshes.Loop(RoadMeshes.TestTrackLine(), 14f, 12f, "TestTrackRoad"));

        // The texture is kept in a local because it is used twice: registered under its own name
        // and set as the main texture of the Grass material below. Both entries share one object,
        // so a change to its pixels shows in both. The road texture works the same way.
        var grass = ProceduralTextures.Grass();
        store.Register($"{Folder}/GrassTexture", grass);
        var road = ProceduralTextures.Road();
        store.Register($"{Folder}/RoadTexture", road);
        store.Register($"{Folder}/Grass", new Material(ShaderKind.Lit, Color.white) { mainTexture = grass, textureScale = new Vector2(300, 300), glossiness = 0.02f });
        store.Register($"{Folder}/Road", new Material(ShaderKind.Lit, Color.white) { mainTexture = road, glossiness = 0.15f });
        // The position in Palette becomes part of the name: eight colours give Prop0 to Prop7, and
        // Prop4 is the blue one. Reordering the palette recolours props, and shortening it removes
        // names from the end.
        for (int i = 0; i < Palette.Length; i++)
            store.Register($"{Folder}/Prop{i}", new Material(ShaderKind.Lit, Palette[i]) { glossiness = 0.35f });
        store.Register($"{Folder}/Trunk", new Material(ShaderKind.Lit, new Color(0.42f, 0.3f, 0.2f)) { glossiness = 0.05f });
        store.Register($"{Folder}/Leaves", new Material(ShaderKind.Lit, new Color(0.16f, 0.42f, 0.2f)) { glossiness = 0.05f });
        store.Register($"{Folder}/Building", new Material(ShaderKind.Lit, new Color(0.78f, 0.76f, 0.72f)) { glossiness = 0.1f });
        store.Register($"{Folder}/TrafficCone", new Material(ShaderKind.Lit, new Color(1f, 0.45f, 0.08f)) { glossiness = 0.4f });
        var sky = new Material(ShaderKind.Sky, Color.white);
        sky.SetColor("_SkyTint", new Color(0.24f, 0.46f, 0.82f));
        sky.SetColor("_HorizonColor", new Color(0.76f, 0.84f, 0.92f));
        sky.SetColor("_GroundColor", new Color(0.4f, 0.42f, 0.38f));
        sky.SetFloat("_Rotation", 30f);
        store.Register($"{Folder}/Sky", sky);
    }

    /// <summary>
    /// Takes the name without its folder: Get&lt;Material&gt;("Prop3") loads "TestTrack/Prop3". A
    /// null result becomes an exception that names the asset, so a missing registration shows at
    /// the lookup rather than later as a null reference.
    /// </summary>
    public static T Get<T>(string name) where T : Asset =>
        Resources.Load<T>($"{Folder}/{name}") ?? throw new InvalidOperationException($"The test track asset '{name}' is not registered; GameContent.Setup registers it.");
}
