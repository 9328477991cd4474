using System.CommandLine;
using Roadhaul.Cli.Editing;
using Roadhaul.Engine;
using Roadhaul.Engine.Serialization;

namespace Roadhaul.Cli;

/// <summary>
/// Opens a scene for editing in a window: nothing plays, the authoring-time components (styles) run every frame, a
/// changed style document shows within a second, and Ctrl+S writes the authored scene document.
/// </summary>
public sealed class EditCommand : Command
{
    private readonly Argument<string> scene = new("SCENE") { Description = "the scene to open" };
    private readonly Option<string> file = CliOptions.OutputFile("--out", "where Ctrl+S writes the scene document (default SCENE.scene.json here)", required: false);
    private readonly Option<string> resources = CliOptions.Text("--resources", "the resource folder whose style documents are read and watched (default the game's own)", "DIR");
    private readonly WindowArgs window;
    private readonly HostArgs host;

    public EditCommand() : base("edit", "Opens a scene for editing: styles applied live from their documents, Ctrl+S saves.")
    {
        Arguments.Add(scene);
        Options.Add(file);
        Options.Add(resources);
        window = new WindowArgs(this);
        host = new HostArgs(this);
        SetAction(Run);
    }

    private int Run(ParseResult args)
    {
        var output = args.InvocationConfiguration.Output;
        var name = GameHosts.RequireScene(args.GetRequiredValue(scene));
        var target = GameHosts.RequireWritableFolder(args.GetValue(file) ?? name + ".scene.json");
        var folder = args.GetValue(resources);
        if (folder is not null && !Directory.Exists(folder)) throw new UsageException($"no resource folder '{folder}'.");
        var options = host.Options(args);
        options.ReadOnlyWhenFolderInUse = true;
        var setup = options.Setup;
        options.Setup = run =>
        {
            if (folder is not null) run.Resources.Folder = Path.GetFullPath(folder);
            setup?.Invoke(run);
        };
        using var editor = GameHosts.OpenWindow(options, window.From(args));
        editor.BeginEditing();
        editor.LoadScene(name);
        var watcher = new StyleFileWatcher(editor.Run.Resources);
        var status = new EditStatusLine();
        output.WriteLine($"editing {name}: style documents in {editor.Run.Resources.Folder} are watched; Ctrl+S writes {target}");
        void Report(string line, bool fault)
        {
            output.WriteLine(line);
            if (fault) status.Show(line, fault: true);
            else status.Hide();
        }
        editor.RunFramesUntilClosed(seconds =>
        {
            editor.Run.Enter();
            watcher.Poll(seconds, Report);
            editor.StepEditingFrame(seconds);
            var input = editor.Run.Input;
            if ((input.GetKey(KeyCode.LeftControl) || input.GetKey(KeyCode.RightControl)) && input.GetKeyDown(KeyCode.S))
            {
                status.Hide();
                // On failure the edits are still in the window: the author can fix the folder and save again.
                bool saved = SceneDocumentFile.TryWrite(target, SceneDocument.Pretty(SceneDocument.Save(editor.Run.World.Roots, name)), out var line);
                Report(line, fault: !saved);
            }
        });
        return 0;
    }
}
