namespace Velmora;

/// <summary>The saved record of which heads-up elements the player has unlocked.</summary>
public sealed class UI_VisualizationBasedOnTaskData
{
    public bool VisualizeExperience;

    public bool VisualizeTile;

    public bool VisualizeButton;

    public UI_VisualizationBasedOnTaskData() { }

    public UI_VisualizationBasedOnTaskData(bool visualizeExperience, bool visualizeTile, bool visualizeButton)
    {
        VisualizeExperience = visualizeExperience;
        VisualizeTile = visualizeTile;
        VisualizeButton = visualizeButton;
    }
}
