namespace Tarv.Client.Ui.Templates;

public static class ImageUtils
{
    /// <summary>A PNG or JPEG from the server as a picture of its own size.</summary>
    public static Sprite ByteArray2Sprite(byte[] imgBytes) => Sprite.From(Texture.Decode(imgBytes));
}
