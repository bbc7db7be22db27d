using System.Text;
using Korvel.Content;
using Korvel.Content.Bases.Centers;
using Korvel.Content.Shell;

namespace Korvel.Playthroughs.Content;

/// <summary>The program builds its first scenes on worker threads, at once, while the window shows the loading screen.</summary>
public class ScenesBuiltAheadTests : EngineTest
{
    [Fact]
    public void The_project_and_the_first_base_each_in_parts_at_once_match_them_built_one_after_the_other()
    {
        GameContent.Register();
        var project = Task.Run(() => ProjectScene.Build(PartBuilds.AtOnce));
        var center = Task.Run(() => Center1Scene.Scene(PartBuilds.AtOnce));
        var ahead = Outline([.. project.Result, .. center.Result]);

        var inTurn = Outline([.. ProjectScene.Build(), .. Center1Scene.Scene()]);

        Assert.Equal(inTurn, ahead);
        // Both scenes light their outdoor renderers with the one material that the day and night cycle tints.
        var outdoors = center
            .Result.Concat(project.Result)
            .SelectMany(root => root.GetAllInChildren<MeshRenderer>(includeInactive: true))
            .SelectMany(renderer => renderer.Materials)
            .Where(material => material.Name == Center1Lighting.Outdoors.Name)
            .ToList();
        Assert.NotEmpty(outdoors);
        Assert.All(outdoors, material => Assert.Same(Center1Lighting.Outdoors, material));
    }

    /// <summary>Every object's path, pose and components, with their materials, one line each.</summary>
    private static string Outline(SceneObject[] roots)
    {
        var text = new StringBuilder();
        foreach (var root in roots)
            Add(root, "");
        return text.ToString();

        void Add(SceneObject node, string parent)
        {
            var path = $"{parent}/{node.Name}";
            text.Append(path).Append(' ').Append(node.Transform.LocalPosition);
            foreach (var component in node.Components)
            {
                text.Append(' ').Append(component.GetType().Name);
                if (component is Renderer renderer)
                    text.AppendJoin(',', renderer.Materials.Select(material => material.Name));
            }
            text.AppendLine();
            foreach (var child in node.Transform.Children)
                Add(child.SceneObject, path);
        }
    }
}
