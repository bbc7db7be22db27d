/*
 * Tests how a chest's store panel presents its contents. The constructor builds one container with
 * its labels, images and info button, and Config makes chests with chosen contents. A test passes
 * a chest to ShowContainer and then calls the method that fills the panel. The special item and
 * the folder count occupy separate objects, and the checks follow which of the two is active.
 */
using Korvel.Economy.Cards;
using Korvel.Economy.Prices;
using Korvel.Screens.Store;
using Korvel.Services.Localizations;
using Korvel.Tests.Screens.Hud;
using Korvel.Tests.Services.Localizations;
using Korvel.Tests.Ui;
using Korvel.Ui.TextIcons;

namespace Korvel.Tests.Screens.Store;

/// <summary>A chest's panel in the store: what it is shown with and what it tells of the chest's contents.</summary>
public sealed class ChestStoreContainerTests : ScreenTest
{
    private static readonly Sprite Look = Sprite.FromDrawing("look", new Vector2(4), _ => { });
    private static readonly Sprite Vaccine = Sprite.FromDrawing("vaccine", new Vector2(4), _ => { });

    private readonly ChestStoreContainer _container;
    private readonly Label _data;
    private readonly SceneObject _special = RectTransform.NewObject("Special");
    private readonly SceneObject _chestData = RectTransform.NewObject("Data");
    private readonly Image _specialImage;
    private readonly Button _info;

    /// <summary>
    /// Localization is initialized before the container is built, as the chest title is a
    /// localizable text. Special and Data are left outside the chest's hierarchy, so their
    /// ActiveSelf reflects just what the container sets.
    /// </summary>
    public ChestStoreContainerTests()
    {
        HudHelper.Spawn();
        _ = new TextsFixture();
        Finish(new LocalizationController().Initialize());
        var root = RectTransform.NewObject("Chest").Spawn(Root);
        _specialImage = _special.Add(new Image());
        _data = _chestData.Add(new Label());
        _info = RectTransform.NewObject("Info").Spawn(root.Transform).Add(new Button());
        _container = root.Add(
            new ChestStoreContainer
            {
                chestName = root.Add(new Label()),
                spriteLoader = new() { image = root.Add(new Image()) },
                isShowAdditional = true,
                specialItemImageOutput = new() { image = _specialImage },
                specialItemObject = _special,
                chestDataOutput = new TextWithIcon { textOutput = _data, iconOutput = _chestData.Add(new Image()) },
                chestDataObject = _chestData,
                infoButton = _info,
            }
        );
    }

    /// <summary>
    /// The first folder setting is the sum of the rolls' maximums, so it always agrees with the
    /// rolls passed in. A chest with no rolls gets a total of zero.
    /// </summary>
    private static ChestConfig Config(bool special, bool info, params FolderRollSettings[] rolls) =>
        new()
        {
            Name = "crate",
            _title = new() { tempValue = "Crate" },
            _foldersSettings = new(rolls.Sum(static roll => roll.Maximum), rolls),
            isContainsSpecialItems = special,
            specialItemSprite = Vaccine,
            isShowAdditionalInfo = info,
        };

    [Fact]
    public void The_chest_shows_its_special_item_or_else_its_single_folder_and_its_info_button_only_when_asked()
    {
        var calls = 0;
        // This chest has a special item and no folders, so the folder data must be hidden. Its
        // purchase action counts its runs, to show at the end that displaying a chest does not buy
        // it.
        _container.ShowContainer(new(Config(true, false), new FreePriceInfo(), () => calls++));
        _container.SetupBaseChestInfo(Korvel.Services.Sprites.SpriteSource.FromSprite(Look));
        Assert.True(_special.ActiveSelf);
        Assert.False(_chestData.ActiveSelf);
        Assert.Same(Vaccine, _specialImage.Sprite);
        Assert.False(_info.SceneObject.ActiveSelf);

        // The same container is shown again with the opposite settings, so each part has to be
        // switched both on and off. The single roll built with 1, 3 and 1 must read "x3".
        _container.ShowContainer(
            new(Config(false, true, new FolderRollSettings(CardRarity.Rare, 1, 3, 1)), new FreePriceInfo(), () => { })
        );
        _container.SetupBaseChestInfo(Korvel.Services.Sprites.SpriteSource.FromSprite(Look));
        Assert.False(_special.ActiveSelf);
        Assert.True(_chestData.ActiveSelf);
        Assert.Equal("x3", _data.Text);
        Assert.True(_info.SceneObject.ActiveSelf);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_chest_of_several_folders_is_reported_and_not_forced_into_the_single_field()
    {
        // Switched off beforehand, so the later check proves that ShowChestData did not turn it
        // on.
        _chestData.SetActive(false);
        _container.ShowContainer(
            new(
                Config(
                    false,
                    false,
                    new FolderRollSettings(CardRarity.Common, 1, 3, 1),
                    new FolderRollSettings(CardRarity.Rare, 1, 2, 1)
                ),
                new FreePriceInfo(),
                () => { }
            )
        );
        // Two folder kinds cannot be expressed by one icon and one count. The call logs an error
        // that ends with the config's Name, here crate, and leaves the label empty.
        _container.ShowChestData();
        ExpectError("Пытаетесь вывести инфо в статичное поле crate");
        Assert.False(_chestData.ActiveSelf);
        Assert.Equal("", _data.Text);

        _container.HideContainer();
        // Hiding has to release the chest it was showing, so no old context is left on a container
        // that may be shown again.
        Assert.Null(_container.Context);
    }
}
