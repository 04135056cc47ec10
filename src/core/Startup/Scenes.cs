namespace Tenaday.Core;

/// <summary>The names of the app's scenes.</summary>
public static class Scenes
{
    public const string Preload = "Preload", Intro = "Intro", Game = "Game", Lesson = "Lesson";
}
