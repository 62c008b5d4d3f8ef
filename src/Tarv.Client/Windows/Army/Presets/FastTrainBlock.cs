/*
 * Shows one fast army with its price, space and units, and lets the player save, edit, rename or
 * train it. UpdateState sets the window and index that the other members read, so it has to be
 * called first. CannotCopyMessasage and CannotTrainMessasage return null when the action is
 * allowed and the reason otherwise; UpdateState passes the answer to the buttons, and the click
 * handlers ask again before they go on.
 */
namespace Tarv.Client.Windows.Army.Presets;

/// <summary>One preset. The first is the army of the last attack, which can be saved but not changed.</summary>
public sealed partial class FastTrainBlock : Component
{
    private const int LastArmy = 0;

    private Label armyCountLabel;
    private Label scrollCountLabel;
    private Label headerText;
    private FastTrainScrollList list;
    private SceneObject emptyNote;
    private Label actionLabel;
    private ButtonQuacker actionButton;
    private ButtonQuacker trainButton;
    private ResourceLabel heliumPrice;
    private SceneObject infoButton;
    private SceneObject infoAnchor;
    private SceneObject renameButton;
    private ArmyWindow armyWindow;
    private int index;

    /// <summary>
    /// Starts at 1 because 0 is the last army: a count of 3 gives 1, 2 and 3.
    /// </summary>
    private static IEnumerable<int> SavedIndexes => Enumerable.Range(1, SharedConfig.i().fastArmiesCount);

    private CityController cityController => armyWindow.cityController;

    private City city => cityController.city;

    private FastArmy Preset => city.getFastArmy(index);

    /// <summary>
    /// Units in the queue have their space allocated already, so they count along with the stored
    /// ones. Train also compares this sum before and after its command.
    /// </summary>
    private int TrooperSpaceTaken =>
        city.usedProductionCapacity<TrooperType>() + city.getArmyQueue().getAllocatedSpace();

    private int ScrollSpaceTaken =>
        city.usedProductionCapacity<ScrollType>() + city.getScrollQueue().getAllocatedSpace();

    public void UpdateState(ArmyWindow armyWindow, int index)
    {
        (this.armyWindow, this.index) = (armyWindow, index);
        Bank price = Preset.getTotalPrice(city);
        // The label shows the helium part alone, while the check on the next line covers the whole
        // price.
        heliumPrice.UpdateAmount(Resource.HELIUM, price.helium);
        heliumPrice.UpdateEnough(city.canPayBank(price));

        List<FastArmyItem> items = Preset.items;
        list.UpdateItems(items);
        emptyNote.SetActive(items is []);
        armyCountLabel.Text = PresetSpace.Text(PresetSpace.Of<TrooperType>(items), city.getArmyCapacity());
        scrollCountLabel.Text = PresetSpace.Text(PresetSpace.Of<ScrollType>(items), city.getScrollCapacity());

        bool isLastArmy = index == LastArmy;
        headerText.Text = isLastArmy ? I18.Get("ArmyWindow.fastTrain.lastArmy") : GetName(index);
        actionLabel.Text = I18.Get(isLastArmy ? "ArmyWindow.fastTrain.save" : "ArmyWindow.fastTrain.edit");
        // Only copying the last army can be refused here; a saved preset can be edited even when
        // it is empty.
        actionButton.UpdateDisabledMessage(isLastArmy ? CannotCopyMessasage() : null);
        infoButton.SetActive(isLastArmy);
        renameButton.SetActive(!isLastArmy);
        trainButton.UpdateDisabledMessage(CannotTrainMessasage());
    }

    /// <summary>
    /// A preset without a name goes by the default one with its number, so slot 2 is shown with a
    /// 2.
    /// </summary>
    private string GetName(int i) => city.getFastArmy(i).name ?? I18.Get("ArmyWindow.fastTrain.defaultArmyName", i);

    /// <summary>
    /// Finds the first saved preset without items: with 1 filled and 2 and 3 empty it gives 2. The
    /// explicit -1 matters, because the usual default of 0 would be the index of the last army.
    /// </summary>
    private int IndexToSave() => SavedIndexes.FirstOrDefault(i => city.getFastArmy(i).items is [], -1);

    /// <summary>
    /// The order of the checks decides which reason the player sees: nothing to save, then an equal
    /// preset, then no empty slot, and last the city's own refusal.
    /// </summary>
    private string? CannotCopyMessasage()
    {
        List<FastArmyItem> items = city.getFastArmy(LastArmy).items;
        if (items is [])
            return I18.Get("GameException.NO_ARMY");

        int twin = SavedIndexes.FirstOrDefault(i => city.getFastArmy(i).isSameItems(items), -1);
        if (twin >= 0)
            return I18.Get("ArmyWindow.fastTrain.armyAlreadyExists", GetName(twin));

        // Saving takes up no storage, so the army is checked as if nothing were stored or queued.
        return IndexToSave() < 0 ? I18.Get("ArmyWindow.fastTrain.noPlaceToSave") : RefusalToProduce(items, 0, 0);
    }

    private string? CannotTrainMessasage() =>
        Preset.items is []
            ? I18.Get("GameException.NO_ARMY")
            : RefusalToProduce(Preset.items, TrooperSpaceTaken, ScrollSpaceTaken);

    /// <summary>
    /// The city refuses by throwing, and this turns the exception into text. The message about room
    /// is tried first, then the text for the cause, and the exception's own message serves when
    /// neither exists.
    /// </summary>
    private string? RefusalToProduce(List<FastArmyItem> items, int trooperSpaceTaken, int scrollSpaceTaken)
    {
        try
        {
            city.assertCanProduce(items, trooperSpaceTaken, scrollSpaceTaken);
            return null;
        }
        catch (GameException refusal)
        {
            return NoRoom(refusal, items, trooperSpaceTaken, scrollSpaceTaken)
                ?? I18.GetOrNull($"GameException.{refusal.getErrorCause()}", refusal.getArgs())
                ?? refusal.Message;
        }
    }

    /// <summary>
    /// A queue that still has room but not enough for the whole army would not look full to the player, so the
    /// refusal says how much the army needs and how much is left.
    /// </summary>
    private string? NoRoom(GameException refusal, List<FastArmyItem> items, int trooperSpaceTaken, int scrollSpaceTaken)
    {
        // With a total capacity of 200 and 150 taken, an army of 60 is told that it needs 60 and
        // that 50 are left. Causes other than missing room fall through to null, which leaves them
        // to the caller's general text.
        if (refusal.isCause(GameException.Cause.NO_PRODUCTION_CAPACITY_TROOPER))
            return I18.Get(
                "ArmyWindow.fastTrain.noRoom",
                PresetSpace.Of<TrooperType>(items),
                city.getTotalArmyCapacity() - trooperSpaceTaken
            );
        if (refusal.isCause(GameException.Cause.NO_PRODUCTION_CAPACITY_SCROLL))
            return I18.Get(
                "ArmyWindow.fastTrain.noScrollRoom",
                PresetSpace.Of<ScrollType>(items),
                city.getTotalScrollCapacity() - scrollSpaceTaken
            );
        return null;
    }

    private void OnActionClick()
    {
        if (index == LastArmy)
            OnSaveClick();
        else
            OnEditClick();
    }

    private void OnSaveClick()
    {
        // The city may have changed since the button was drawn, so the check is repeated. Passing
        // it also means that IndexToSave finds an empty slot below and does not return -1.
        if (CannotCopyMessasage() is { } refusal)
        {
            AnnouncerPanel.Show(refusal);
            return;
        }

        // The spread makes a new list, so the list handed over is not the last army's own.
        cityController.cityService.setFastTrainItems(IndexToSave(), [.. city.getFastArmy(LastArmy).items]);
        // Raised so that the listeners redraw with the new preset.
        cityController.onCityUpdated.Invoke();
    }

    /// <summary>
    /// Init comes only after Show, so this relies on OnStart not running inside Show: it reads what
    /// Init sets.
    /// </summary>
    private void OnEditClick() =>
        WindowLayer.Show(UIAssets.editArmyWindow.Spawn<EditArmyWindow>()).Init(armyWindow, index);

    private void OnInfoClick() => BubbleWindow.Show(infoAnchor, I18.Get("ArmyWindow.fastTrain.bubble"));

    private void OnTrainClick()
    {
        if (CannotTrainMessasage() is { } refusal)
        {
            AnnouncerPanel.Show(refusal);
            return;
        }

        var price = new ResourceAmount(Resource.HELIUM, Preset.getTotalPrice(city).helium);
        // Train is handed over as a callback, so nothing is sent to the city until the
        // confirmation calls it.
        SpendAntimatterWindow.ConfirmSpendPrice(cityController, price, Train);
    }

    private void Train()
    {
        // A refused command says nothing, so only the longer queues tell that this one went through.
        int takenBefore = TrooperSpaceTaken + ScrollSpaceTaken;
        cityController.cityService.fastTrain(index);
        if (TrooperSpaceTaken + ScrollSpaceTaken > takenBefore)
            AnnouncerPanel.Show(I18.Get("ArmyWindow.fastTrain.trainAnnouncer"), red: false);
    }

    /// <summary>
    /// The prompt starts with the name on show, which is the default one while the preset has none.
    /// </summary>
    private void OnRenameClick() =>
        Alert.ShowPrompt(
            I18.Get("ArmyWindow.fastTrain.editName.title"),
            GetName(index),
            Rename,
            SharedConfig.i().fastArmyNameCharLimit
        );

    private void Rename(string newName)
    {
        cityController.cityService.setFastTrainName(index, newName);
        cityController.onCityUpdated.Invoke();
    }
}
