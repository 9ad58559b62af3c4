global using Veltrane.Engine.Device;
global using Veltrane.Engine.Rendering;
global using Veltrane.Engine.Scenes;
global using Raylib = Raylib_cs.Raylib;
global using Rlgl = Raylib_cs.Rlgl;
