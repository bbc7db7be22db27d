using Korvel.Agents.Skins;
using Korvel.Content.Agents;
using Korvel.Content.People;

namespace Korvel.Playtest.Gallery;

/// <summary>Recruits changed out of uniform into each of their looks, as the game changes them.</summary>
public sealed class SkinsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        var looks = SoldierLooks.RecruitDresses;
        var soldiers = looks
            .SelectMany(_ => new[] { SoldierLooks.Recruit(Looks.Men[3]), SoldierLooks.Recruit(Looks.Women[0]) })
            .Select(soldier => soldier.Spawn())
            .ToList();
        foreach (var (index, soldier) in soldiers.Index())
        {
            soldier.Transform.LocalEulerAngles = new(0, 200, 0);
            var skinnable = soldier.Require<KorvelSkinnable>();
            // Each starts in uniform, as a new recruit does, and then changes.
            _ = skinnable.SkinView;
            skinnable.SetSkin(looks[index / 2].Skin, null);
        }
        studio.Advance(.2);
        studio.Grid(soldiers, 8.5f, 6);
        studio.Advance(1);
        studio.Save();
    }
}
