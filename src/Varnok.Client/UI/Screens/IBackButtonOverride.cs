namespace UI.Sources;

/// <summary>A screen that decides for itself what going back from it means.</summary>
public interface IBackButtonOverride
{
    void OnBackButtonPressed();
}
