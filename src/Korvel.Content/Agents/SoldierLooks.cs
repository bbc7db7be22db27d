using Korvel.Agents.Equipment;
using Korvel.Agents.Skins;
using Korvel.Content.Models;
using Korvel.Content.People;
using Korvel.Core.Skins;
using Korvel.Services.Animations;

namespace Korvel.Content.Agents;

/// <summary>The clothes a soldier changes between, each a whole dressed figure on the one shared rig.</summary>
public static class SoldierLooks
{
    /// <summary>The looks a recruit has. Any other skin number keeps the look that is on.</summary>
    public static IReadOnlyList<(KorvelSkinType Skin, RecruitDress Dress)> RecruitDresses { get; } =
    [
        (KorvelSkinType.Default, RecruitDress.Uniform),
        (KorvelSkinType.Shower, RecruitDress.Shower),
        (KorvelSkinType.DivingSuit, RecruitDress.DivingSuit),
        (KorvelSkinType.Training, RecruitDress.Training),
        (KorvelSkinType.Combat, RecruitDress.Veteran),
        (KorvelSkinType.Urban, RecruitDress.Urban),
        (KorvelSkinType.Oper, RecruitDress.Oper),
    ];

    /// <summary>A soldier who shows nothing until a look is chosen, or until the first reader asks for one.</summary>
    public static SceneObject Recruit(Looks looks)
    {
        var soldier = new SceneObject(looks.IsFemale ? "Recruit (woman)" : "Recruit");
        soldier.Add<AnimationsCallbackReceiver>();
        soldier.Add(
            new KorvelSkinnable
            {
                _root = soldier.Child("Looks").Transform,
                _skinViews =
                [
                    .. RecruitDresses.Select(look => new SkinPair(
                        (int)look.Skin,
                        SkinViewSource.FromProject(Look(Cast.Recruit(looks, look.Dress)))
                    )),
                ],
            }
        );
        return soldier;
    }

    /// <summary>The template of one look, with the parts that animation, equipment and effects are wired to.</summary>
    public static SkinView Look(Costume costume)
    {
        var figure = costume.Build();
        var view = figure.Root.Add<SkinView>();
        var equipment = figure.Root.Add<EquipmentController>();
        equipment.Bind(figure.RigRoot);
        // The look's clip events reach the receiver on the person's body, whichever look is on.
        figure.Root.Add<AnimationCallbackProxy>();
        var outdoors = figure.Root.Add<GenericOutdoorsHandler>();
        outdoors.Find();
        // Every base so far is open to the sky, rooms too: its people take the light of day wherever they are.
        figure.Root.Add<OutdoorsAutoSet>();
        view.SetFields(equipment, figure.Driver, outdoors, figure.RigRoot);
        return view;
    }
}
