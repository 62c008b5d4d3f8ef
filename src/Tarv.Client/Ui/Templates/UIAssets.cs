/*
 * Binds the windows, item renderers, buttons and single icons of the interface to asset paths, one
 * field for each asset. The initialisers take string literals and read no other field, so their
 * order has no effect. This part shares one static initialisation with the tables of UIAssets, so
 * a failure in either makes the whole class unusable. The lookups of the class read two of these
 * fields directly, the standard slot icon and the production time icon, while its tables repeat
 * some attribute paths as strings. Field names and asset names often differ, so search by path
 * when tracing an asset.
 */
namespace Tarv.Client.Ui.Templates;

/// <summary>The windows, widgets and icons of the interface.</summary>
public static partial class UIAssets
{
    public static readonly AssetTemplate label = new("UI/Style/Label");
    /// <summary>
    /// The red variant below is an asset of its own and not a tint set in code, so a layout change
    /// has to be made in both.
    /// </summary>
    public static readonly AssetTemplate textButton = new("UI/Style/TextButton");
    public static readonly AssetTemplate redButton = new("UI/Style/RedButton");
    public static readonly AssetTemplate inputField = new("UI/Style/InputField");
    /// <summary>
    /// Three alert-like windows follow with separate paths; a change to this one doesn't carry over
    /// to errorWindow or logoAlertWindow.
    /// </summary>
    public static readonly AssetTemplate alertWindow = new("UI/Style/AlertWindow");
    public static readonly AssetTemplate errorWindow = new("UI/Style/ErrorWindow");
    public static readonly AssetTemplate bubbleWindow = new("UI/Style/BubbleWindow");
    public static readonly AssetTemplate logoAlertWindow = new("UI/Style/LogoAlertWindow");
    public static readonly AssetTemplate scrollItemRendererProxy = new("UI/Style/ScrollItemRendererProxy");
    /// <summary>
    /// Left and right are separate assets, so the side is chosen by picking the field and both must
    /// be kept alike.
    /// </summary>
    public static readonly AssetTemplate popupMenuLeft = new("UI/Style/PopupMenuLeft");
    public static readonly AssetTemplate popupMenuRight = new("UI/Style/PopupMenuRight");
    public static readonly AssetTemplate menuButton = new("UI/Style/MenuButton");
    /// <summary>
    /// Kept apart from menuButton, so a caller chooses the destructive look by choosing the
    /// template.
    /// </summary>
    public static readonly AssetTemplate menuDestructiveButton = new("UI/Style/MenuDestructiveButton");
    public static readonly AssetTemplate menuText = new("UI/Style/MenuText");
    public static readonly AssetTemplate menuDoubleLabeledText = new("UI/Style/MenuDoubleLabeledText");
    public static readonly AssetTemplate popupMenuScroll = new("UI/Style/PopupMenuScroll");
    /// <summary>
    /// From here on some style assets have lower-case names with underscores, so a path can't be
    /// derived from the field name by a fixed rule.
    /// </summary>
    public static readonly AssetTemplate panel = new("UI/Style/panel");
    public static readonly AssetTemplate orangePanel = new("UI/Style/orange_panel");
    public static readonly AssetTemplate footer = new("UI/Style/footer");
    /// <summary>
    /// Points to lvl_info_gold, not to a name with footer in it. Whoever edits that asset also
    /// changes this footer.
    /// </summary>
    public static readonly AssetTemplate orangeFooter = new("UI/Style/lvl_info_gold");
    public static readonly AssetTemplate battleStar = new("UI/Style/BattleStar");

    public static readonly AssetTemplate authWindow = new("UI/AuthWindow");
    public static readonly AssetTemplate registrationWindow = new("UI/RegistrationWindow");
    public static readonly AssetTemplate settingsWindow = new("UI/SettingsWindow");
    public static readonly AssetTemplate announceMessage = new("UI/AnnounceMessage");
    /// <summary>
    /// The blue message is a second asset, so a text field added to announceMessage has to be added
    /// here as well if both are to show it.
    /// </summary>
    public static readonly AssetTemplate announceMessageBlue = new("UI/AnnounceMessageBlue");
    public static readonly AssetTemplate loadingScreen = new("UI/LoadingScreen");

    /// <summary>
    /// The menu and its buttons share one folder. The button fields carry the prefix building,
    /// which the asset names drop: buildingInfoButton is InfoButton.
    /// </summary>
    public static readonly AssetTemplate buildingMenu = new("UI/City/BuildingMenu/BuildingMenu");
    public static readonly AssetTemplate buildingInfoButton = new("UI/City/BuildingMenu/InfoButton");
    public static readonly AssetTemplate buildingUpgradeButton = new("UI/City/BuildingMenu/UpgradeButton");
    /// <summary>
    /// The locked state has its own template, so a caller picks between this and
    /// buildingUpgradeButton before creating the button.
    /// </summary>
    public static readonly AssetTemplate buildingLockedUpgradeButton = new("UI/City/BuildingMenu/LockedUpgradeButton");
    public static readonly AssetTemplate buildingCancelUpgradeButton = new("UI/City/BuildingMenu/CancelUpgradeButton");
    public static readonly AssetTemplate buildingUseConsumableButton = new("UI/City/BuildingMenu/UseConsumableButton");
    public static readonly AssetTemplate buildingFinishUpgradeButton = new("UI/City/BuildingMenu/FinishUpgradeButton");
    /// <summary>
    /// Boosting one building and boosting all are separate buttons with separate assets; the same
    /// split returns with the two rearm buttons.
    /// </summary>
    public static readonly AssetTemplate buildingBoostButton = new("UI/City/BuildingMenu/BoostButton");
    public static readonly AssetTemplate buildingBoostAllButton = new("UI/City/BuildingMenu/BoostAllButton");
    /// <summary>
    /// Titan and helium each have a collect button. Nothing here derives the path from Resource, so
    /// another resource would need a field of its own.
    /// </summary>
    public static readonly AssetTemplate buildingCollectTitanButton = new("UI/City/BuildingMenu/CollectTitanButton");
    public static readonly AssetTemplate buildingCollectHeliumButton = new("UI/City/BuildingMenu/CollectHeliumButton");
    public static readonly AssetTemplate buildingTroopsButton = new("UI/City/BuildingMenu/TroopsButton");
    public static readonly AssetTemplate buildingScrollsButton = new("UI/City/BuildingMenu/ScrollsButton");
    public static readonly AssetTemplate buildingLaboratoryButton = new("UI/City/BuildingMenu/LaboratoryButton");
    public static readonly AssetTemplate buildingClanButton = new("UI/City/BuildingMenu/ClanButton");
    /// <summary>
    /// Opens no window by itself: the donation window and its renderers are separate templates
    /// further down, under UI/City/Donation.
    /// </summary>
    public static readonly AssetTemplate buildingRequestDonationButton = new(
        "UI/City/BuildingMenu/RequestDonationButton"
    );
    public static readonly AssetTemplate buildingRearmButton = new("UI/City/BuildingMenu/RearmButton");
    public static readonly AssetTemplate buildingRearmAllButton = new("UI/City/BuildingMenu/RearmAllButton");
    public static readonly AssetTemplate buildingHeroButton = new("UI/City/BuildingMenu/HeroButton");
    public static readonly AssetTemplate buildingHealHeroButton = new("UI/City/BuildingMenu/HealHeroButton");
    /// <summary>
    /// Moving and rotating a row are two templates, so each can be shown without the other.
    /// </summary>
    public static readonly AssetTemplate buildingMoveRowButton = new("UI/City/BuildingMenu/MoveRowButton");
    public static readonly AssetTemplate buildingRotateRowButton = new("UI/City/BuildingMenu/RotateRowButton");

    public static readonly AssetTemplate shopWindow = new("UI/City/Shop/ShopWindow");
    /// <summary>
    /// The shop has one lot renderer for each kind of lot, and the caller must pick the matching
    /// one. The icon of a lot comes from shopItemIcons, by shop id.
    /// </summary>
    public static readonly AssetTemplate productShopLotRenderer = new("UI/City/Shop/ProductShopLotRenderer");
    public static readonly AssetTemplate buildingShopLotRenderer = new("UI/City/Shop/BuildingShopLotRenderer");
    public static readonly AssetTemplate resourceShopLotRenderer = new("UI/City/Shop/ResourceShopLotRenderer");
    public static readonly AssetTemplate shieldShopLotRenderer = new("UI/City/Shop/ShieldShopLotRenderer");

    public static readonly AssetTemplate buildingInfoWindow = new("UI/City/Info/BuildingInfoWindow");
    public static readonly AssetTemplate trooperInfoWindow = new("UI/City/Info/TrooperInfoWindow");
    public static readonly AssetTemplate scrollInfoWindow = new("UI/City/Info/ScrollInfoWindow");
    public static readonly AssetTemplate heroInfoWindow = new("UI/City/Info/HeroInfoWindow");
    /// <summary>
    /// The skill button is separate from the hero window; icons for skills are looked up through
    /// GetSkillImage, which can return null.
    /// </summary>
    public static readonly AssetTemplate heroInfoSkillButton = new("UI/City/Info/HeroInfoSkillButton");
    /// <summary>
    /// The asset is called UpgradePanel. The prefix info in the field only tells which folder it
    /// belongs to, as with infoDescriptionText.
    /// </summary>
    public static readonly AssetTemplate infoUpgradePanel = new("UI/City/Info/UpgradePanel");
    public static readonly AssetTemplate infoDescriptionText = new("UI/City/Info/DescriptionText");
    /// <summary>
    /// Icons by building type for an army panel are kept in armyPanelIcons and read through
    /// GetArmyPanelIcon, which returns null for a building not listed there.
    /// </summary>
    public static readonly AssetTemplate armyPanel = new("UI/City/Info/ArmyPanel");
    public static readonly AssetTemplate armyPanelProductionItemRenderer = new(
        "UI/City/Info/ArmyPanelProductionItemRenderer"
    );
    /// <summary>
    /// Its counterpart for icons is newItemsPanelIcons, which is keyed by BARRACKS and
    /// SCROLL_FACTORY only.
    /// </summary>
    public static readonly AssetTemplate newItemsPanel = new("UI/City/Info/NewItemsPanel");
    public static readonly AssetTemplate newItemsPanelItemRenderer = new("UI/City/Info/NewItemsPanelItemRenderer");
    /// <summary>
    /// The attribute rows are variants with separate assets: progress, text, plain text, wide text
    /// and a collect button. A change meant for all rows must be made in each asset.
    /// </summary>
    public static readonly AssetTemplate attributeRowProgress = new("UI/City/Info/AttributeRowProgress");
    public static readonly AssetTemplate attributeRowText = new("UI/City/Info/AttributeRowText");
    public static readonly AssetTemplate attributeRowPlainText = new("UI/City/Info/AttributeRowPlainText");
    public static readonly AssetTemplate attributeRowWideText = new("UI/City/Info/AttributeRowWideText");
    public static readonly AssetTemplate attributeRowCollectButton = new("UI/City/Info/AttributeRowCollectButton");
    public static readonly AssetTemplate shieldInfoWindow = new("UI/City/Info/ShieldInfoWindow");

    public static readonly AssetTemplate chatPanel = new("UI/City/Chat/ChatPanel");
    /// <summary>
    /// Written out by hand because its name comes from no payload class. The renderers for message
    /// contents are in chatMessagePayloadRenderers, in the same folder but with paths built from
    /// type names.
    /// </summary>
    public static readonly AssetTemplate chatMessageRenderer = new("UI/City/Chat/ChatMessageRenderer");

    /// <summary>
    /// One window takes an amount of antimatter in and the other is for spending it; the names are
    /// close, so check which one a caller needs.
    /// </summary>
    public static readonly AssetTemplate inputAntimatterWindow = new("UI/City/InputAntimatterWindow");
    public static readonly AssetTemplate spendAntimatterWindow = new("UI/City/SpendAntimatterWindow");
    public static readonly AssetTemplate heroLevelWindow = new("UI/City/HeroLevelWindow");
    public static readonly AssetTemplate cityWasAttackedWindow = new("UI/City/CityWasAttackedWindow");
    /// <summary>
    /// Separate from cityWasAttackedWindow, whose name differs only in the last word, so take care
    /// when completing the name in an editor.
    /// </summary>
    public static readonly AssetTemplate cityWasAttackedAttacker = new("UI/City/CityWasAttackedAttacker");
    public static readonly AssetTemplate containerWindow = new("UI/City/ContainerWindow");
    public static readonly AssetTemplate attackWindow = new("UI/City/AttackWindow");

    public static readonly AssetTemplate artifactWindow = new("UI/City/Artifact/ArtifactWindow");
    public static readonly AssetTemplate artifactSelectorWindow = new("UI/City/Artifact/ArtifactSelectorWindow");
    public static readonly AssetTemplate artifactScrollItemRenderer = new(
        "UI/City/Artifact/ArtifactScrollItemRenderer"
    );
    /// <summary>
    /// Despite the field name, the asset is a window called ArtifactCraftWindow. wuvoArtifactInfo
    /// follows the same pattern.
    /// </summary>
    public static readonly AssetTemplate artifactInfo = new("UI/City/Artifact/ArtifactCraftWindow");
    public static readonly AssetTemplate artifactPic = new("UI/City/Artifact/ArtifactPic");
    /// <summary>
    /// Lives in the Item folder and not with the artifact windows, although it is listed among
    /// them.
    /// </summary>
    public static readonly AssetTemplate consumableSelectorWindow = new("UI/City/Item/ConsumableSelectorWindow");

    /// <summary>
    /// The wuvo windows mirror the city ones with assets of their own, so a change to the city
    /// artifact window has to be repeated here.
    /// </summary>
    public static readonly AssetTemplate wuvoArtifactWindow = new("UI/Wuvo/Artifacts/WuvoArtifactWindow");
    public static readonly AssetTemplate wuvoArtifactScrollItemRenderer = new(
        "UI/Wuvo/Artifacts/WuvoArtifactScrollItemRenderer"
    );
    public static readonly AssetTemplate wuvoArtifactInfo = new("UI/Wuvo/Artifacts/WuvoArtifactCraftWindow");

    /// <summary>
    /// The bonus tables reach the same path through AttributeIcon("health"). Renaming the asset
    /// means changing this literal and the name passed there.
    /// </summary>
    public static readonly AssetTemplate attributeIconHealth = new("UI/Icon/Attribute/health");
    public static readonly AssetTemplate attributeIconDps = new("UI/Icon/Attribute/dps");
    /// <summary>
    /// Some of these fields have Icon in their name and some don't, but they all point into the
    /// same attribute folder.
    /// </summary>
    public static readonly AssetTemplate attributeArea = new("UI/Icon/Attribute/area");
    public static readonly AssetTemplate attributeIconDpsBuilding = new("UI/Icon/Attribute/dps_building");
    public static readonly AssetTemplate attributeIconDpsUnit = new("UI/Icon/Attribute/dps_unit");
    public static readonly AssetTemplate attributeIconSpeed = new("UI/Icon/Attribute/speed");
    /// <summary>
    /// The general capacity icon, which the bonus tables use for resource storage. The titan and
    /// helium versions below aren't used by those tables.
    /// </summary>
    public static readonly AssetTemplate attributeCapacity = new("UI/Icon/Attribute/capacity");
    public static readonly AssetTemplate attributeTitanCapacity = new("UI/Icon/Attribute/titan_capacity");
    public static readonly AssetTemplate attributeHeliumCapacity = new("UI/Icon/Attribute/helium_capacity");
    /// <summary>
    /// The tables use this path for army storage, the army camp and the barracks, so replacing the
    /// picture changes it in four tables at once.
    /// </summary>
    public static readonly AssetTemplate attributeArmyCapacity = new("UI/Icon/Attribute/army_capacity");
    /// <summary>
    /// Both panel tables show this picture for SCROLL_FACTORY, by path and not through this field.
    /// </summary>
    public static readonly AssetTemplate attributeScrollCapacity = new("UI/Icon/Attribute/scroll_capacity");
    /// <summary>
    /// Returned by GetConsumableBonusIcon for any consumable. The bonus tables use the same path
    /// for production.
    /// </summary>
    public static readonly AssetTemplate attributeIconProductionTime = new("UI/Icon/Attribute/production_time");
    /// <summary>
    /// armyPanelIcons uses this path for CLAN_CITADEL.
    /// </summary>
    public static readonly AssetTemplate attributeIconUnitClan = new("UI/Icon/Attribute/unit_clan");

    /// <summary>
    /// The fallback of GetArtifactSlotIcon for a slot without an icon in artifactSlotIcons, which
    /// means the non-hero slots. It is read when that method is called, after initialisation has
    /// ended, so its place in the class doesn't matter.
    /// </summary>
    public static readonly AssetTemplate artifactSlotIconStandard = new("UI/Icon/ArtifactSlot/standard");
    /// <summary>
    /// Sits in the folder of the trooper icons but is bound to its own field, so code reaches it
    /// without a TrooperType.
    /// </summary>
    public static readonly AssetTemplate hiddenIcon = new("UI/Icon/Trooper/hidden");

    public static readonly AssetTemplate armyWindow = new("UI/City/Army/ArmyWindow");
    /// <summary>
    /// The army screens have several item renderers with similar names: manage, order, queue, fast
    /// train and edit. They are separate assets and can't be exchanged by name alone.
    /// </summary>
    public static readonly AssetTemplate manageArmyProductionItemRenderer = new(
        "UI/City/Army/ManageArmyProductionItemRenderer"
    );
    public static readonly AssetTemplate heroArmyItemRenderer = new("UI/City/Army/HeroArmyItemRenderer");
    public static readonly AssetTemplate orderProductionItemRenderer = new("UI/City/Army/OrderProductionItemRenderer");
    public static readonly AssetTemplate productionQueueItemRenderer = new("UI/City/Army/ProductionQueueItemRenderer");
    /// <summary>
    /// The asset is RemainingLabel; the prefix queue exists only in the field name.
    /// </summary>
    public static readonly AssetTemplate queueRemainingLabel = new("UI/City/Army/RemainingLabel");
    public static readonly AssetTemplate queueSplitter = new("UI/City/Army/QueueSplitter");
    public static readonly AssetTemplate productionBuildingRenderer = new("UI/City/Army/ProductionBuildingRenderer");
    public static readonly AssetTemplate fastTrainBlock = new("UI/City/Army/FastTrainBlock");
    public static readonly AssetTemplate fastTrainProductionItemRenderer = new(
        "UI/City/Army/FastTrainProductionItemRenderer"
    );
    /// <summary>
    /// Editing an army has a subfolder of its own, so its item renderer is not the one used under
    /// ArmyWindow's folder.
    /// </summary>
    public static readonly AssetTemplate editArmyWindow = new("UI/City/Army/Edit/EditArmyWindow");
    public static readonly AssetTemplate editArmyProductionItemRenderer = new(
        "UI/City/Army/Edit/EditArmyProductionItemRenderer"
    );

    public static readonly AssetTemplate profileWindow = new("UI/City/Profile/ProfileWindow");
    /// <summary>
    /// Profile assets are split into a User and a Clan folder, and the field names don't always
    /// show which one applies.
    /// </summary>
    public static readonly AssetTemplate userProfilePanel = new("UI/City/Profile/User/UserProfilePanel");
    public static readonly AssetTemplate profileInfoPanel = new("UI/City/Profile/User/ProfileInfoPanel");
    public static readonly AssetTemplate profileArmyPanel = new("UI/City/Profile/User/ProfileArmyPanel");
    public static readonly AssetTemplate profileArmyItemRenderer = new("UI/City/Profile/User/ProfileArmyItemRenderer");
    public static readonly AssetTemplate clanViewer = new("UI/City/Profile/Clan/ClanViewer");
    public static readonly AssetTemplate clanSettingsPanel = new("UI/City/Profile/Clan/ClanSettingsPanel");
    public static readonly AssetTemplate clanHeaderPanel = new("UI/City/Profile/Clan/ClanHeaderPanel");
    public static readonly AssetTemplate clanMemberRenderer = new("UI/City/Profile/Clan/ClanMemberRenderer");
    public static readonly AssetTemplate clanListItemRenderer = new("UI/City/Profile/Clan/ClanListItemRenderer");
    public static readonly AssetTemplate findClanPanel = new("UI/City/Profile/Clan/FindClanPanel");
    /// <summary>
    /// A template for the case without a clan citadel, so callers choose it instead of filling
    /// clanViewer with nothing.
    /// </summary>
    public static readonly AssetTemplate noClanCitadel = new("UI/City/Profile/Clan/NoClanCitadel");

    public static readonly AssetTemplate achievementHeader = new("UI/City/Achievement/AchievementHeader");
    public static readonly AssetTemplate achievementRowRenderer = new("UI/City/Achievement/AchievementRowRenderer");
    /// <summary>
    /// The side is part of the asset. Left and right versions must offer the same content, or an
    /// announcement would look different depending on its side.
    /// </summary>
    public static readonly AssetTemplate achievementAnnouncerRendererLeft = new(
        "UI/City/Achievement/AchievementAnnouncerRendererLeft"
    );
    public static readonly AssetTemplate achievementAnnouncerRendererRight = new(
        "UI/City/Achievement/AchievementAnnouncerRendererRight"
    );

    public static readonly AssetTemplate donationWindow = new("UI/City/Donation/DonationWindow");
    /// <summary>
    /// Donatable and donated differ by a few letters but are two assets: one for what can be given,
    /// one for what has been given.
    /// </summary>
    public static readonly AssetTemplate donatableProductionItemRenderer = new(
        "UI/City/Donation/DonatableProductionItemRenderer"
    );
    public static readonly AssetTemplate donatedProductionItemRenderer = new(
        "UI/City/Donation/DonatedProductionItemRenderer"
    );
    public static readonly AssetTemplate laboratoryWindow = new("UI/City/Laboratory/LaboratoryWindow");
    public static readonly AssetTemplate laboratoryItemRenderer = new("UI/City/Laboratory/LaboratoryItemRenderer");

    public static readonly AssetTemplate leagueWindow = new("UI/City/League/LeagueWindow");
    public static readonly AssetTemplate leagueViewer = new("UI/City/League/LeagueViewer");
    public static readonly AssetTemplate leagueInfo = new("UI/City/League/LeagueInfo");
    public static readonly AssetTemplate leagueChange = new("UI/City/League/LeagueChange");
    public static readonly AssetTemplate leagueHeaderPanel = new("UI/City/League/LeagueHeaderPanel");
    public static readonly AssetTemplate leagueMemberRenderer = new("UI/City/League/LeagueMemberRenderer");
    /// <summary>
    /// Separate from leagueMemberRenderer, so a completed league is shown as an item of its own
    /// kind and not as a member row.
    /// </summary>
    public static readonly AssetTemplate completedLeagueItemRenderer = new(
        "UI/City/League/CompletedLeagueItemRenderer"
    );
    public static readonly AssetTemplate topPlayersViewer = new("UI/City/League/TopPlayersViewer");
    public static readonly AssetTemplate topPlayersHeaderPanel = new("UI/City/League/TopPlayersHeaderPanel");
    /// <summary>
    /// The previous season has its own header asset, so a change to topPlayersHeaderPanel has to be
    /// repeated here when both should match.
    /// </summary>
    public static readonly AssetTemplate prevSeasonTopPlayersHeaderPanel = new(
        "UI/City/League/PrevSeasonTopPlayersHeaderPanel"
    );
    public static readonly AssetTemplate topPlayersMemberRenderer = new("UI/City/League/TopPlayersMemberRenderer");
    /// <summary>
    /// The clan ranking repeats the viewer, header and member trio of the player ranking with
    /// separate assets.
    /// </summary>
    public static readonly AssetTemplate topClansViewer = new("UI/City/League/TopClansViewer");
    public static readonly AssetTemplate topClansHeaderPanel = new("UI/City/League/TopClansHeaderPanel");
    public static readonly AssetTemplate topClansMemberRenderer = new("UI/City/League/TopClansMemberRenderer");

    /// <summary>
    /// Combat has three screens: attack, live replay and replay. Controls added to one are missing
    /// from the others until added there too.
    /// </summary>
    public static readonly AssetTemplate combatAttackHud = new("UI/Combat/CombatAttackHud");
    /// <summary>
    /// The asset names end in Renderer while the field names leave it out; the clan item below
    /// follows the same rule.
    /// </summary>
    public static readonly AssetTemplate combatSpawnItem = new("UI/Combat/CombatSpawnItemRenderer");
    public static readonly AssetTemplate combatSpawnClanItem = new("UI/Combat/CombatSpawnClanItemRenderer");
    public static readonly AssetTemplate combatLiveReplayHud = new("UI/Combat/CombatLiveReplayHud");
    public static readonly AssetTemplate combatReplayHud = new("UI/Combat/CombatReplayHud");
    public static readonly AssetTemplate combatResultWindow = new("UI/Combat/CombatResultWindow");
    /// <summary>
    /// A replay ends in its own result window, separate from combatResultWindow, so both need the
    /// change when the result layout changes.
    /// </summary>
    public static readonly AssetTemplate combatReplayResultWindow = new("UI/Combat/CombatReplayResultWindow");
    public static readonly AssetTemplate combatResultItem = new("UI/Combat/CombatResultItem");
    public static readonly AssetTemplate combatHeroPanel = new("UI/Combat/CombatHeroPanel");

    public static readonly AssetTemplate mailWindow = new("UI/City/Mail/MailWindow");
    public static readonly AssetTemplate mailViewer = new("UI/City/Mail/MailViewer");
    public static readonly AssetTemplate mailItemRenderer = new("UI/City/Mail/MailItemRenderer");
    public static readonly AssetTemplate builderInfoWindow = new("UI/City/BuilderInfo/BuilderInfoWindow");
    public static readonly AssetTemplate builderInfoRow = new("UI/City/BuilderInfo/BuilderInfoRow");
    /// <summary>
    /// Title rows and ordinary rows are separate templates, so a list of builders chooses the
    /// template for each row.
    /// </summary>
    public static readonly AssetTemplate builderInfoTitleRow = new("UI/City/BuilderInfo/BuilderInfoTitleRow");

    public static readonly AssetTemplate wuvoInfoWindow = new("UI/Wuvo/Info/WuvoInfoWindow");
    public static readonly AssetTemplate wuvoMineWindow = new("UI/Wuvo/Info/WuvoMineWindow");
    public static readonly AssetTemplate wuvoAbandonedBaseWindow = new("UI/Wuvo/Info/WuvoAbandonedBaseWindow");
    /// <summary>
    /// Filed under Treasure together with the treasure map, and not under Info like the wuvo
    /// windows above.
    /// </summary>
    public static readonly AssetTemplate obeliskWindow = new("UI/Wuvo/Treasure/ObeliskWindow");
    public static readonly AssetTemplate treasureMapWindow = new("UI/Wuvo/Treasure/TreasureMapWindow");
    public static readonly AssetTemplate wuvoMenuWindow = new("UI/Wuvo/WuvoMenuWindow");
    public static readonly AssetTemplate wuvoShopWindow = new("UI/Wuvo/WuvoShopWindow");
    public static readonly AssetTemplate wuvoShopScrollItemRenderer = new("UI/Wuvo/WuvoShopScrollItemRenderer");
    public static readonly AssetTemplate wuvoContainerWindow = new("UI/Wuvo/WuvoContainerWindow");
    /// <summary>
    /// Separate from settingsWindow, which has its own asset directly under UI.
    /// </summary>
    public static readonly AssetTemplate wuvoSettingsWindow = new("UI/Wuvo/Settings/WuvoSettingsWindow");
    public static readonly AssetTemplate languagePicker = new("UI/Wuvo/Settings/LanguagePicker");
    public static readonly AssetTemplate languageItemRenderer = new("UI/Wuvo/Settings/LanguageItemRenderer");
    public static readonly AssetTemplate policyWindow = new("UI/Wuvo/Settings/PolicyWindow");
    public static readonly AssetTemplate wuvoTowersWindow = new("UI/Wuvo/Towers/WuvoTowersWindow");
    /// <summary>
    /// The asset names drop the prefix wuvo. One renderer stands for a tower item and the next for
    /// a tower instance, so they aren't interchangeable.
    /// </summary>
    public static readonly AssetTemplate wuvoTowerItemRenderer = new("UI/Wuvo/Towers/TowerItemRenderer");
    public static readonly AssetTemplate wuvoTowerInstanceItemRenderer = new(
        "UI/Wuvo/Towers/TowerInstanceItemRenderer"
    );

    public static readonly AssetTemplate cityInventoryWindow = new("UI/Inventory/CityInventoryWindow");
    public static readonly AssetTemplate wuvoInventoryWindow = new("UI/Inventory/WuvoInventoryWindow");
    /// <summary>
    /// The asset is InventoryItemRenderer, without Scroll. The icon for an item comes from
    /// GetInventoryItemIcon, which throws for a type that isn't in its table.
    /// </summary>
    public static readonly AssetTemplate inventoryScrollItemRenderer = new("UI/Inventory/InventoryItemRenderer");

    /// <summary>
    /// The pictures of the tutorial figure are in tutorialIlvra, keyed by position, with assets in
    /// this same folder.
    /// </summary>
    public static readonly AssetTemplate tutorialStep = new("UI/Tutorial/TutorialStep");
    public static readonly AssetTemplate shopLotTutorialMask = new("UI/Tutorial/ShopLotTutorialMask");
    public static readonly AssetTemplate orderProductionTutorialMask = new("UI/Tutorial/OrderProductionTutorialMask");
    public static readonly AssetTemplate combatTutorialHand = new("UI/Tutorial/CombatTutorialHand");
    public static readonly AssetTemplate tutorialWuvoHelium = new("UI/Tutorial/TutorialWuvoHelium");

    /// <summary>
    /// These effects lie outside the UI folder, so a search limited to UI paths would miss them.
    /// </summary>
    public static readonly AssetTemplate artifactAssemble = new("Effects/artifact_assemble");
    public static readonly AssetTemplate artifactDisassemble = new("Effects/artifact_disassemble");
    /// <summary>
    /// sceneWarp and sceneWarpEffect are two assets, and their names in the Effects folder are
    /// sceneWarp and FX_warp.
    /// </summary>
    public static readonly AssetTemplate sceneWarp = new("Effects/sceneWarp");
    public static readonly AssetTemplate sceneWarpEffect = new("Effects/FX_warp");
    public static readonly AssetTemplate sceneLoader = new("Effects/sceneLoader");
    public static readonly AssetTemplate wheelLoader = new("Effects/wheelLoader");
    /// <summary>
    /// Has its own path, apart from Units/hologram in SceneAssets.hologramMat, so the two looks are
    /// edited separately.
    /// </summary>
    public static readonly AssetTemplate artifactHologramMat = new("Artifacts/hologram");

    /// <summary>
    /// Not the shop picture of the free module, which is UI/Shop/module_chest_free in
    /// shopItemIcons.
    /// </summary>
    public static readonly AssetTemplate productLotContainer = new("Chests/chest_free");
    public static readonly AssetTemplate artifactPack = new("Chests/Chest_module_pack");
    /// <summary>
    /// Uses the chest_epic asset, so restyling that chest also changes the weekly reward.
    /// </summary>
    public static readonly AssetTemplate weeklyQuestReward = new("Chests/chest_epic");
    public static readonly AssetTemplate containerMapEntity = new("Chests/chestWUVO");
    /// <summary>
    /// Shares its folder with the tower images that TowerImages builds, but has no arena type as
    /// key and is therefore a plain field.
    /// </summary>
    public static readonly AssetTemplate mapEntityMovePoint = new("Wuvo/Move/segment_map");
}
