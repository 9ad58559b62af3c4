global using Veltrane.Content.Modelling;
global using Veltrane.Engine.Device;
global using Veltrane.Engine.Rendering;
global using Veltrane.Engine.Scenes;
