/*
 * Finds the row at an index in a column of attributes, and spawns rows until that index exists.
 * Later calls return the same row, so a column can be refilled without rebuilding it.
 */
namespace Tarv.Client.Windows.Info.Attributes;

/// <summary>The rows of a column of attributes. They are made on first use, so ask for the same kinds every time.</summary>
public static class AttributeBox
{
    extension(SceneObject attributeBox)
    {
        public AttributRowProgress GetAttributeRowProgress(int index) =>
            attributeBox.RowAt<AttributRowProgress>(index, UIAssets.attributeRowProgress);

        // The width counts only when the row is made; an existing row keeps its form.
        public AttributeRowText GetAttributeRowText(int index, bool wide = false) =>
            attributeBox.RowAt<AttributeRowText>(
                index,
                wide ? UIAssets.attributeRowWideText : UIAssets.attributeRowText
            );

        public AttributeRowPlainText GetAttributeRowPlainText(int index) =>
            attributeBox.RowAt<AttributeRowPlainText>(index, UIAssets.attributeRowPlainText);

        public AttributeRowCollectButton GetAttributeRowCollectButton(int index) =>
            attributeBox.RowAt<AttributeRowCollectButton>(index, UIAssets.attributeRowCollectButton);

        private T RowAt<T>(int index, AssetTemplate template)
            where T : Component
        {
            // Missing rows before the index get this template too: index 2 in an empty box makes
            // three. Mixed columns must therefore be asked for in order from 0.
            while (attributeBox.Transform.ChildCount <= index)
                attributeBox.AddChild(template.Spawn());
            return attributeBox.GetChild(index).GetRequiredComponent<T>();
        }
    }
}
