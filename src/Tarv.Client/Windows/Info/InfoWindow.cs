namespace Tarv.Client.Windows.Info;

/// <summary>What the windows about a building, a unit or a hero share: a preview, attributes and artifact slots.</summary>
public abstract class InfoWindow : CityListener
{
    private protected Window window;
    private protected PreviewPanel previewPanel;
    private protected SceneObject attributeBox;

    private protected AttributRowProgress NamedRow(int rowIndex, AssetTemplate icon, string titleKey)
    {
        AttributRowProgress row = attributeBox.GetAttributeRowProgress(rowIndex);
        row.UpdateName(icon.Sprite(), I18.Get(titleKey));
        return row;
    }
}
