// Platform has a namespace per folder; every file here may use any of them without a using of its own.
global using Roadhaul.Platform.Ads;
global using Roadhaul.Platform.Audio;
global using Roadhaul.Platform.Core;
global using Roadhaul.Platform.Hosting;
global using Roadhaul.Platform.Input;
global using Roadhaul.Platform.Physics;
global using Roadhaul.Platform.Rendering;
global using Roadhaul.Platform.Scenes;
global using Roadhaul.Platform.Services;
global using Roadhaul.Platform.Settings;
global using Roadhaul.Platform.Store;
global using Roadhaul.Platform.Ui;
