using Korvel.Agents.Equipment;
using Korvel.Agents.Skins;
using Korvel.Core.Skins;

namespace Korvel.Tests.Core.Skins;

/// <summary>Bare looks for a soldier: a template per skin, each with the four parts a look must have.</summary>
internal static class Looks
{
    public static SkinView Template(string name)
    {
        var root = new SceneObject(name);
        var rig = root.AddChild(new SceneObject("Rig"));
        var view = root.Add<SkinView>();
        view.SetFields(
            root.Add<EquipmentController>(),
            root.Add<AnimationDriver>(),
            root.Add<GenericOutdoorsHandler>(),
            rig.Transform
        );
        return view;
    }

    /// <summary>A live soldier that knows the given skins by number.</summary>
    public static KorvelSkinnable Soldier(params (KorvelSkinType Type, string Name)[] skins)
    {
        var soldier = new SceneObject("Soldier");
        var skinnable = soldier.Add<KorvelSkinnable>();
        skinnable._root = soldier.AddChild(new SceneObject("Looks")).Transform;
        foreach (var (type, name) in skins)
            skinnable.RegisterSkin((int)type, SkinViewSource.FromProject(Template(name)));
        soldier.Spawn();
        return skinnable;
    }

    /// <summary>The look shown, by its template's name.</summary>
    public static string Shown(this SkinnableView view) => view.SkinView.CurrentValue!.SceneObject.Name;
}
