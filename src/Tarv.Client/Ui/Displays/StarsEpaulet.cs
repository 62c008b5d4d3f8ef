namespace Tarv.Client.Ui.Displays;

/// <summary>A row of stars, of which the first so many are lit.</summary>
public class StarsEpaulet : Component
{
    public Image[] starImages = [];
    public Sprite starEmpty;
    public Sprite starFull;

    public int count { get; set; }

    public virtual void UpdateStars(int count, bool showSequence = false)
    {
        this.count = count;
        Light(count);
    }

    protected void Light(int stars)
    {
        foreach ((int index, Image star) in starImages.Index())
            star.Sprite = index < stars ? starFull : starEmpty;
    }
}
