// Brings the screens into every file of the project, so that a name of theirs needs no using of its own.
global using LayerFixture.Screens;
