namespace Roadhaul.Engine.Serialization;

/// <summary>
/// Copies object trees through the scene field model: references inside the copied tree point
/// into the copy, references outside it (and assets) are kept.
/// </summary>
public static class TreeCopier
{
    public static SceneObject Copy(SceneObject template, Transform? parent, bool worldPositionStays, bool activate = true)
    {
        var run = EngineRun.Current;
        var world = run.World;
        var writer = new DocumentWriter(template.name, run.Resources, copyMode: true);
        var json = writer.WriteTrees(new[] { template.transform });
        var reader = new DocumentReader(template.name, run.Resources, writer.External);
        SceneObject copy;
        world.Suspend();
        try
        {
            copy = reader.ReadTrees(json, world, "$")[0];
            copy.name = template.name + "(Clone)";
            var source = template.transform;
            if (parent is not null)
            {
                copy.transform.SetParent(parent, false);
                if (worldPositionStays) copy.transform.SetPositionAndRotation(source.position, source.rotation);
            }
            else copy.transform.SetPositionAndRotation(source.position, source.rotation);
        }
        finally { world.Resume(); }
        if (activate) world.ActivateTree(copy);
        return copy;
    }
}
