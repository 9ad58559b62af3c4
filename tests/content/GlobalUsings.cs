global using Veltrane.Content.Baking;
global using Veltrane.Engine.Assets;
global using Veltrane.Engine.Device;
global using Veltrane.Engine.Rendering;
global using Veltrane.Engine.Scenes;
global using Veltrane.Engine.Tests;
global using Veltrane.Engine.UI;
