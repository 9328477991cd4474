using Roadhaul.Engine;

namespace Roadhaul.Content.Gameplay.Courses;

/// <summary>
/// The merged static meshes of the courses built in this run, so a reload of the level scene
/// (restart, next level) reuses them instead of sweeping every road and tree again. A course's
/// geometry depends only on its plan and level number (its random numbers are seeded by the level),
/// so the meshes of one build stand for every later one. They are registered under "Course/…".
/// The meshes are made when first drawn; building one course lets the other courses' made meshes
/// drop their arrays, so a run that plays every level holds the arrays of one course, not all.
/// </summary>
public static class CourseMeshCache
{
    private static readonly RunLocal<Dictionary<(CoursePlan, int), List<(Material material, Mesh mesh)>>> built =
        new(static () => new Dictionary<(CoursePlan, int), List<(Material, Mesh)>>());

    /// <summary>The meshes an earlier build of this course made, in the order it made them; null the first time.</summary>
    public static IReadOnlyList<(Material material, Mesh mesh)>? Find(CoursePlan plan, int levelIndex)
    {
        foreach (var (key, kept) in built.Value)
            if (key != (plan, levelIndex))
                foreach (var (_, mesh) in kept) mesh.ReleaseArrays();
        return built.Value.TryGetValue((plan, levelIndex), out var meshes) ? meshes : null;
    }

    /// <summary>Keeps the meshes of a fresh build and registers them by course and material.</summary>
    public static void Keep(CoursePlan plan, int levelIndex, List<(Material material, Mesh mesh)> meshes)
    {
        var store = EngineRun.Current.Resources;
        foreach (var (material, mesh) in meshes)
            store.Register($"{CourseAssets.Folder}/Level {levelIndex + 1} {plan.Name}/{mesh.name}", mesh);
        built.Value[(plan, levelIndex)] = meshes;
    }
}
