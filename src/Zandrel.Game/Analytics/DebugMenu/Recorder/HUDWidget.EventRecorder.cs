using System.Globalization;

namespace Zandrel.Game;

public static partial class HUDWidget
{
    [Template(EventRecorder.TemplatePath)]
    static Node BuildEventRecorder()
    {
        var node = new Node(EventRecorder.TemplateName);
        node.Add<EventRecorder>();
        return node;
    }

    /// <summary>
    /// Lets a tester record a run of taps and play it back: each tap is kept as a point of the world seen through a
    /// recording camera that stays where the main camera was when the recorder opened, with the main camera's place at
    /// that moment. Playback puts the main camera back, moves a cursor to the tap and presses there.
    /// </summary>
    public sealed partial class EventRecorder : Component
    {
        public const string TemplatePath = "Debug/" + TemplateName;
        public const string TemplateName = "EventRecorder";
        public const string recordExtension = "dat";
        public const string camCloneLabel = "RecordCam";
        const string RecordFolderName = "/Event_Recorder";
        const string RecordPattern = "*.dat";
        const string RecordPrefix = "/record";
        const string RecordTimeFormat = "dd-MM-yyyy_HH-mm-ss";
        const string WaitLabel = "Wait...";

        /// <summary>Between the record button and the first tap taken, so that the press on the button is not one.</summary>
        const float RecordDelaySeconds = 2;

        /// <summary>How long the cursor shows as pressed after a tap.</summary>
        const float PressShowSeconds = 0.25f;

        const float StopButtonPixels = 100;
        const float RecordButtonPixels = 150;
        const float CursorPixels = 40;

        public delegate void GUIClick(Vector3 position);

        /// <summary>Raised with the screen pixel of every tap taken while recording.</summary>
        public static GUIClick? OnGUIClick;

        /// <summary>The number of records in the list.</summary>
        public static int recordCount;

        /// <summary>The messages that a tap is played back as, in this order.</summary>
        public static readonly string[] availableEvents = [GUI_EVENT.onPress, GUI_EVENT.onClick];

        public HUDMenu? hudMenu;

        /// <summary>The layer of the recorder's node.</summary>
        public string cullingMask = Node.DefaultLayer;

        public bool emulateDeviceResolution;

        public GuiStyle cursor_up = CursorStyle(Color.Hex(0xFFFFFF, 0.9f));
        public GuiStyle cursor_down = CursorStyle(Color.Hex(0xFF5A4E, 0.9f));

        /// <summary>Added to each tap's point to place the cursor, in world units.</summary>
        public Vector2 spriteOffset;

        /// <summary>The part of the way left that the cursor covers in a second.</summary>
        public float lerpSpeed = 3;

        /// <summary>How near the cursor must come to a tap, on each axis in world units, for the tap to be played.</summary>
        public float lerpThreshold = 0.025f;

        /// <summary>The record list: kit buttons in a dark well, through which the game shows, across the top.</summary>
        public GuiSkin guiSkin = ListSkin();
        public GuiSkin recSkin = RecordSkin();

        public bool isRec;
        public bool isPlaying;
        public List<Vector3> eventsPos = [];
        public List<Vector3> camPos = [];

        /// <summary>The recording camera; it draws nothing, it only maps screen pixels to the world as they were.</summary>
        public Node? mainCam;

        /// <summary>The recording camera's pixels to a world unit.</summary>
        public int pixelPerUnit;

        public int screenWidth;
        public int screenHeight;
        public string recordFolder = "";
        public List<string> recordsPaths = [];
        public int currentEvent;
        public Vector3[] touchArray = [];
        public Vector3[] camArray = [];
        public Vector2 scrollPosition;
        public string recLabel = "";

        /// <summary>Where the cursor is, in the recording camera's world.</summary>
        public Vector3 cursorPosition;

        public bool isCursorShown;
        GuiStyle cursorLook = null!;

        /// <summary>The name that records of this run carry, so that the list shows only those.</summary>
        public static string SceneName => LastingObjects.MainScene;

        Camera RecordCamera => mainCam!.Get<Camera>();

        protected override void OnCreate()
        {
            if (DebugGate.Admit(this))
                Init();
        }

        protected override void OnDestroy()
        {
            OnGUIClick = null;
            if (mainCam.IsAlive())
                mainCam.Destroy();
        }

        /// <summary>Starts recording, as the record button does.</summary>
        public void Rec() => StartTask(StartRec());

        void Init()
        {
            hudMenu = Stage.Find<HUDMenu>();
            (screenWidth, screenHeight) = (Screen.Width, Screen.Height);
            mainCam = Stage.FindNode(camCloneLabel) ?? CopyMainCamera();
            pixelPerUnit = (int)RecordCamera.Zoom;
            OnGUIClick += OnClick;
            Node.SetParent(mainCam, keepWorldPlacement: false);
            Node.Layer = cullingMask;
            (cursorLook, isCursorShown) = (cursor_up, false);
            RefreshRecords();
        }

        /// <summary>A camera at the main camera's place and zoom that no scroll or zoom of the map moves.</summary>
        static Node CopyMainCamera()
        {
            var main = Camera.World;
            var copy = new Node(camCloneLabel) { Position = main.Node.WorldPosition };
            copy.Add(new Camera { Zoom = main.Zoom });
            // A bare camera: nothing of the map's scroll and zoom, nor of what hears or draws, comes with the copy.
            Log.Info("Clean camera done");
            return copy;
        }

        void RefreshRecords()
        {
            recordFolder = FileManager.GetPersistentDataPath() + RecordFolderName;
            if (!Directory.Exists(recordFolder))
            {
                Directory.CreateDirectory(recordFolder);
                recordsPaths = [];
            }
            else
            {
                recordsPaths =
                [
                    .. Directory
                        .GetFiles(recordFolder, RecordPattern, SearchOption.TopDirectoryOnly)
                        .Where(static path => path.Contains(SceneName, StringComparison.Ordinal))
                        .Order(StringComparer.Ordinal),
                ];
            }
            recordCount = recordsPaths.Count;
        }

        IEnumerator<Wait> StartRec()
        {
            hudMenu?.HideMenuItems();
            recLabel = WaitLabel;
            yield return Wait.Seconds(RecordDelaySeconds);
            Log.Info("Recording...");
            isRec = true;
            recLabel = "";
        }

        /// <summary>Takes a tap at a screen pixel into the recording.</summary>
        public void OnClick(Vector3 position)
        {
            if (isPlaying)
                return;
            var world = RecordCamera.ScreenToWorld(new(position.X, position.Y));
            eventsPos.Add(new(world, 0));
            camPos.Add(Camera.World.Node.Position);
        }

        protected override void OnFrame()
        {
            if (Input.PointerWentDown && !isPlaying && isRec)
                OnGUIClick?.Invoke(new(Input.PointerPosition, 0));
            if (isPlaying && currentEvent < touchArray.Length)
                PlayStep();
        }

        void SaveRecord()
        {
            isRec = false;
            var record = new EventRecord([.. eventsPos], [.. camPos], screenWidth, screenHeight);
            var time = Clock.Now.ToString(RecordTimeFormat, CultureInfo.InvariantCulture);
            var path = $"{recordFolder}{RecordPrefix}{SceneName}_{time}.{recordExtension}";
            Directory.CreateDirectory(recordFolder);
            Files.WriteAtomically(path, record.ToText());
            (eventsPos, camPos) = ([], []);
            Log.Info("Save record done");
            RefreshRecords();
        }

        static GuiStyle CursorStyle(Color color) =>
            new()
            {
                Background = color,
                CornerRadius = CursorPixels / 2,
                Padding = GuiEdges.All(0),
            };

        static GuiSkin ListSkin()
        {
            var skin = DebugPanel.Console();
            skin.ScrollView = skin.ScrollView with { Background = skin.ScrollView.Background with { A = 0.6f } };
            return skin;
        }

        static GuiSkin RecordSkin()
        {
            var skin = GuiSkin.Plain();
            skin.Box = skin.Box with
            {
                Background = Color.Hex(0xD83A34),
                HoverBackground = Color.Hex(0xF0524A),
                CornerRadius = 20,
            };
            // The kit's round red button, as a record button is; the stop button is square, as it is on any player.
            skin.Button = DebugPanel.Round(Hue.Red) with
            {
                FontSize = 22,
            };
            return skin;
        }
    }
}
