// The payload base shares its name with System.EventArgs; inside the framework the name means ours.
global using EventArgs = Oskaro.Events.EventArgs;
