// Projects that build on the client link this file, so that nobody has to recall where a type lives.
global using Tarv.Client.CityScene;
global using Tarv.Client.CityScene.Tutorial;
global using Tarv.Client.MapScene.Tiles;
global using Tarv.Client.MapScene.Tiles.Decoding;
global using Tarv.Client.MapScene.Tiles.Meshing;
global using Tarv.Client.Net;
global using Tarv.Client.Ui;
global using Tarv.Client.Ui.Fading;
global using Tarv.Client.Ui.Gauges;
global using Tarv.Client.Ui.Local;
global using Tarv.Client.Ui.Models;
global using Tarv.Client.Ui.Objects;
global using Tarv.Client.Ui.Pointers;
global using Tarv.Client.Ui.Space;
global using Tarv.Client.Ui.Templates;
global using Tarv.Client.Ui.Texts;
global using Tarv.Client.Windows.Shop;
