/*
 * Writes a complete small game as YAML into a temporary folder and opens a ContentLibrary on it,
 * which it also makes the current one. The constants hold the files' text and refer to one another
 * by path without the extension, so vehicles/truck means vehicles/truck.yaml. The constructor
 * writes them and puts the two requested level names into the scene; a test may add files through
 * Write before it loads or checks them. Since the current library is shared static state, one
 * world should be in use at a time and must be disposed, which restores the default library and
 * deletes the folder.
 */
namespace Velmora.Game.Tests.Level;

/// <summary>
/// A throwaway content folder holding a small driving game: a truck, a few levels and a scene with the level
/// flow and its windows. Tests load the scene, touch the screen and tick frames.
/// </summary>
internal sealed class DriveWorld : IDisposable
{
    /// <summary>
    /// References start at the root object of the file, not at the node that holds them: Baggage
    /// sits on Seats and still writes ./Seats/A. The part after the colon names a component there,
    /// and .:Rigidbody is one on the root itself. Gravity is off because the colliders in these
    /// levels are triggers, so nothing would hold the truck up. The two pivots are its two seats,
    /// and Burst does not play on awake because it is listed for the truck's death.
    /// </summary>
    private const string Truck = """
        name: Truck
        components:
          - Rigidbody: { useGravity: false }
          - BoxCollider: { size: [2, 2, 4] }
          - Truck:
              rigidbody: .:Rigidbody
              dieShake: settings/crash
              deathParticles: [./Burst:ParticleSystem]
              radius: ./Radius:RadiusVisualization
              baggage: ./Seats:Baggage
              visualMesh: ./Body
              groundMask: Ground
              levelType: Truck_Deliver_Passagers
              fuelSettings: [{ fuel: 100, seconds: 10 }, { fuel: 150, seconds: 20 }]
              truckSettings:
                maxSpeeds: [10, 15, 20]
                maxSpeedDuringRotation: 5
                acceleration: 40
                deacceleration: 40
                maxRotationSpeed: 90
                rotationAcceleration: 360
                visualRotationAcceleration: 30
                visualRotationDeacceleration: 30
                maxVisualRotation: 10
                displayLowFuelPercentage: 0.2
        children:
          - { name: Body }
          - { name: Burst, components: [ParticleSystem: { playOnAwake: false, looping: false }] }
          - { name: Radius, components: [RadiusVisualization: { radiuses: [6, 9] }] }
          - name: Seats
            components: [Baggage: { pivot: ./Seats, pivots: [./Seats/A:BaggagePivot, ./Seats/B:BaggagePivot] }]
            children:
              - { name: A, position: [0, 2, 0], components: [BaggagePivot] }
              - { name: B, position: [0, 2, -1], components: [BaggagePivot] }
        """;

    /// <summary>
    /// Builds on vehicles/truck and changes the object's name plus two values of its Truck
    /// component. Speeds, fuel, seats and references come from the truck, so a change there reaches
    /// the race car too.
    /// </summary>
    private const string RaceCar = """
        from: vehicles/truck
        name: RaceCar
        components:
          - Truck: { name: Race_Car, levelType: Race_Car_Reached_Destination }
        """;

    /// <summary>
    /// Has neither a name nor a colour; the level that places it supplies both. The collider starts
    /// disabled and is handed to BaggageClient by reference.
    /// </summary>
    private const string Passenger = """
        components:
          - SphereCollider: { radius: 0.5, isTrigger: true, enabled: false }
          - BaggageClient: { collider: .:SphereCollider }
        """;

    /// <summary>
    /// The trigger is 6 wide and 2 deep, so a truck 2 wide can cross it without being exactly
    /// centred. Its colour is set where a level places it.
    /// </summary>
    private const string DropOff = """
        components:
          - BoxCollider: { size: [6, 4, 2], isTrigger: true }
          - ClientDropoff: { visuals: [./Flag] }
        children:
          - { name: Flag }
        """;

    /// <summary>
    /// The levels here build on this one and repeat just what they change. The spawn is at the
    /// origin, the goal 60 ahead, and the bounds reach 200 to each side in x and z. They lie 50
    /// below and are a trigger, so vehicles neither touch them nor stand on them. There is no
    /// finish line and no levelType, so a level of a type that needs a finish has to bring its own.
    /// </summary>
    private const string LevelBase = """
        components:
          - Level: { position: ./Spawn, goTo: ./Goal, levelBounds: ./Bounds:BoxCollider, truck: vehicles/truck }
        children:
          - { name: Spawn }
          - { name: Goal, position: [0, 0, 60] }
          - { name: Bounds, position: [0, -50, 0], components: [BoxCollider: { size: [400, 1, 400], isTrigger: true }] }
        """;

    // Three red passengers ahead, and a red drop-off beyond them; two seats on the truck.
    private const string Deliver = """
        from: levels/base
        children:
          - { from: props/passenger, name: P1, position: [0, 0, 3], components: [BaggageClient: { color: Red }] }
          - { from: props/passenger, name: P2, position: [1, 0, 3], components: [BaggageClient: { color: Red }] }
          - { from: props/passenger, name: P3, position: [-1, 0, 3], components: [BaggageClient: { color: Red }] }
          - { from: props/dropoff, name: DropRed, position: [0, 0, 30], components: [ClientDropoff: { color: Red }] }
        """;

    /// <summary>
    /// The base level unchanged. It is the default second entry of the level list, so there is
    /// something to follow the level under test.
    /// </summary>
    private const string Empty = """
        from: levels/base
        """;

    /// <summary>
    /// The Level entry sets just the type and keeps the base's references, and the children join
    /// those of the base. The finish trigger begins at z 19, so a truck 4 long that drives straight
    /// from the origin touches it at about z 17. Car and Mine stand at z 40 and off to the sides,
    /// out of the way of that drive.
    /// </summary>
    private const string Reach = """
        from: levels/base
        components:
          - Level: { levelType: Truck_Reach_Destination }
        children:
          - { name: Finish, position: [0, 0, 20], components: [BoxCollider: { size: [20, 4, 2], isTrigger: true }, FinishLine] }
          - { name: Car, position: [-8, 0, 40], components: [BoxCollider: { size: [2, 2, 2], isTrigger: true }, DrivingVehicle] }
          - name: Mine
            position: [30, 0, 40]
            components:
              - SphereCollider: { radius: 1, isTrigger: true }
              - Landmine: { collider: ./Mine:SphereCollider, selfDestruct: true }
        """;

    // A long straight: a countdown mine, then a booster, and the finish far away.
    private const string Field = """
        from: levels/base
        components:
          - Level: { levelType: Truck_Reach_Destination }
        children:
          - { name: Finish, position: [0, 0, 400], components: [BoxCollider: { size: [20, 4, 2], isTrigger: true }, FinishLine] }
          - name: Mine
            position: [0, 0, 12]
            components:
              - SphereCollider: { radius: 2, isTrigger: true }
              - Landmine: { collider: ./Mine:SphereCollider, settings: { duration: 1, curve: linear } }
          - name: Gate
            position: [0, 0, 25]
            components:
              - BoxCollider: { size: [10, 4, 2], isTrigger: true }
              - PlayerDetection
              - Milestone: { milestone: gate, type: Necessary }
          - name: Booster
            position: [0, 0, 40]
            components:
              - BoxCollider: { size: [6, 4, 6], isTrigger: true }
              - GroundBooster: { extraMaximumSpeed: 30 }
        """;

    // A crate worth 30 fuel, then an instant mine.
    private const string Smash = """
        from: levels/base
        components:
          - Level: { levelType: Truck_Reach_Destination }
        children:
          - { name: Finish, position: [0, 0, 400], components: [BoxCollider: { size: [20, 4, 2], isTrigger: true }, FinishLine] }
          - name: Crate
            position: [0, 0, 15]
            components:
              - BoxCollider: { size: [2, 2, 2], isTrigger: true }
              - Destructable: { fuel: 30, rendererSettings: { duration: 0.3, curve: linear } }
            children:
              - { name: Body, model: models/crate }
          - name: Mine
            position: [0, 0, 40]
            components:
              - SphereCollider: { radius: 1, isTrigger: true }
              - Landmine: { collider: ./Mine:SphereCollider }
        """;

    /// <summary>
    /// The finish stands where it does in Reach, but the level also swaps the vehicle. The level
    /// type given here and the one in vehicles/race_car agree, and should be changed together.
    /// </summary>
    private const string Race = """
        from: levels/base
        components:
          - Level: { levelType: Race_Car_Reached_Destination, truck: vehicles/race_car }
        children:
          - { name: Finish, position: [0, 0, 20], components: [BoxCollider: { size: [20, 4, 2], isTrigger: true }, FinishLine] }
        """;

    /// <summary>
    /// The type line names the settings class to build. With these numbers the view sits 10 behind
    /// and 10 above its target and looks down at 45 degrees; values not listed keep the class's
    /// defaults.
    /// </summary>
    private const string Follow = """
        type: CameraFollowSettings
        direction: [0, 0, -1]
        forwardOffset: 10
        verticalOffset: 10
        angle: [45, 0, 0]
        """;

    /// <summary>
    /// The markers {0} and {1} are filled by plain replacement, because the braces of the YAML
    /// itself would break string.Format. References into the interface are written in full from the
    /// root, such as ./Interface/Menu/Visuals/Start:UI_Button, and the driving tests look nodes up
    /// by the same names, as in Menu/Visuals/Start. Renaming or moving a node therefore means
    /// changing its references here and the paths in the tests. The content tests also expect this
    /// scene to pass the check without a problem.
    /// </summary>
    private const string Scene = """
        roots:
          - name: Services
            components:
              - Levels: { levels: [levels/{0}, levels/{1}] }
              - DeleteOnLevelUpdated
              - LevelTotalTimeDuration
          - { name: Camera, components: [Camera, CameraShake, DefaultCamera: { camera: ./Camera:Camera, playerSettings: settings/follow }, CameraShaker: { shaker: ./Camera:CameraShake }] }
          - name: Interface
            rect: true
            components: [Canvas]
            children:
              - name: Menu
                rect: true
                components: [UI_Menu: { visuals: ./Interface/Menu/Visuals, tutorial: ./Interface/Menu/Visuals/Hand, tutorial2: ./Interface/Menu/Visuals/Hand2, button: ./Interface/Menu/Visuals/Start:UI_Button }]
                children:
                  - name: Visuals
                    rect: true
                    children:
                      - { name: Hand, rect: true }
                      - { name: Hand2, rect: true }
                      - { name: Start, rect: true, components: [Image, UI_Button] }
              - name: Hint
                rect: true
                components: [UI_MenuTutorial: { defaultTutorial: ./Interface/Hint/Truck, raceCarTutorial: ./Interface/Hint/Race }]
                children:
                  - { name: Truck, rect: true }
                  - { name: Race, rect: true }
              - name: Fuel
                rect: true
                components: [UI_Fuel: { visuals: ./Interface/Fuel/Bar, fill: ./Interface/Fuel/Bar:Image }]
                children:
                  - { name: Bar, rect: true, components: [Image] }
              - name: Wheel
                rect: true
                components: [UI_SteeringWheel: { default: ./Interface/Wheel/Rim, pedal: ./Interface/Wheel/Pedal }]
                children:
                  - { name: Rim, rect: true }
                  - { name: Pedal, rect: true }
              - name: Passengers
                rect: true
                components: [UI_MultipleDroppedOff: { visuals: ./Interface/Passengers/Panel, dropOffs: [./Interface/Passengers/Panel/Red:UI_DroppedOff, ./Interface/Passengers/Panel/Green:UI_DroppedOff, ./Interface/Passengers/Panel/Blue:UI_DroppedOff] }]
                children:
                  - name: Panel
                    rect: true
                    children:
                      - { name: Red, rect: true, components: [Text, UI_DroppedOff: { text: ./Interface/Passengers/Panel/Red:Text }] }
                      - { name: Green, rect: true, components: [Text, UI_DroppedOff: { text: ./Interface/Passengers/Panel/Green:Text }] }
                      - { name: Blue, rect: true, components: [Text, UI_DroppedOff: { text: ./Interface/Passengers/Panel/Blue:Text }] }
              - name: Banner
                rect: true
                components: [CanvasGroup, Text, UI_LevelStarted: { group: ./Interface/Banner:CanvasGroup, text: ./Interface/Banner:Text }]
              - name: Death
                rect: true
                components: [UI_Death: { visuals: ./Interface/Death/Window, button: ./Interface/Death/Window/Retry:UI_Button, descriptionText: ./Interface/Death/Window/Text:Text }]
                children:
                  - name: Window
                    rect: true
                    children:
                      - { name: Retry, rect: true, components: [Image, UI_Button] }
                      - { name: Text, rect: true, components: [Text] }
              - name: Victory
                rect: true
                components:
                  - UI_Victory:
                      visuals: ./Interface/Victory/Window
                      progressionObject: ./Interface/Victory/Window/Progress
                      choiceObject: ./Interface/Victory/Window/Choice
                      progress: ./Interface/Victory/Window/Progress:UI_VictoryProgress
                      button: ./Interface/Victory/Window/Continue:UI_Button
                      fuelButton: ./Interface/Victory/Window/Choice/Fuel:UI_Button
                      speedButton: ./Interface/Victory/Window/Choice/Speed:UI_Button
                      radiusButton: ./Interface/Victory/Window/Choice/Radius:UI_Button
                      skillPointsText: ./Interface/Victory/Window/Points:Text
                      fuelText: ./Interface/Victory/Window/Choice/Fuel:Text
                      driveText: ./Interface/Victory/Window/Choice/Speed:Text
                      radiusText: ./Interface/Victory/Window/Choice/Radius:Text
                children:
                  - name: Window
                    rect: true
                    children:
                      - { name: Continue, rect: true, components: [Image, UI_Button] }
                      - { name: Points, rect: true, components: [Text] }
                      - name: Progress
                        rect: true
                        components: [UI_VictoryProgress: { settings: { duration: 0.5, curve: linear } }]
                      - name: Choice
                        rect: true
                        children:
                          - { name: Fuel, rect: true, components: [Image, Text, UI_Button] }
                          - { name: Speed, rect: true, components: [Image, Text, UI_Button] }
                          - { name: Radius, rect: true, components: [Image, Text, UI_Button] }
          - { name: Flow, components: [InGameStateManager] }
        """;

    /// <summary>
    /// Takes level names without folder or extension. They need not exist yet: a name with no file
    /// is accepted here and fails when the running scene builds its level, which lets a test write
    /// the level afterwards.
    /// </summary>
    public DriveWorld(string first, string second = "empty")
    {
        // The system adds a unique ending to the prefix, so worlds made by different runs do not
        // share a folder.
        Root = Directory.CreateTempSubdirectory("velmora-drive-").FullName;
        // The layer settings are copied from the content beside the test binaries, so that names
        // such as Ground in the truck's groundMask mean the same here. That file has to be present
        // in the output folder, or reading it throws.
        Write(
            "settings/layers.yaml",
            File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content/settings/layers.yaml"))
        );
        Write("settings/follow.yaml", Follow);
        // The truck's dieShake refers to this preset as settings/crash.
        Write("settings/crash.yaml", "type: ShakePreset\nduration: 0.5\n");
        Write("vehicles/truck.yaml", Truck);
        Write("vehicles/race_car.yaml", RaceCar);
        Write("props/passenger.yaml", Passenger);
        Write("props/dropoff.yaml", DropOff);
        Write("levels/base.yaml", LevelBase);
        Write("levels/deliver.yaml", Deliver);
        Write("levels/empty.yaml", Empty);
        Write("levels/reach.yaml", Reach);
        Write("levels/race.yaml", Race);
        Write("levels/field.yaml", Field);
        Write("levels/smash.yaml", Smash);
        // The box has an edge of 2, the same as the trigger of the crate that shows it. The colour
        // is quoted because a # after a space would begin a YAML comment.
        Write("models/crate.yaml", "primitives:\n  - { shape: box, size: 2, color: \"#8b5a2b\" }\n");
        // For example, DriveWorld("reach") turns the list into [levels/reach, levels/empty].
        Write("scenes/drive.yaml", Scene.Replace("{0}", first).Replace("{1}", second));
        Library = new ContentLibrary(Root);
        // Code that goes through ContentLibrary.Current now reads from this folder, until Dispose
        // sets it back.
        ContentLibrary.Current = Library;
    }

    public string Root { get; }

    public ContentLibrary Library { get; }

    /// <summary>
    /// Name is relative to Root and includes the extension. An existing file is overwritten, so a
    /// test can also replace one of the standard files.
    /// </summary>
    public void Write(string name, string text)
    {
        var full = Path.Combine(Root, name);
        // WriteAllText does not create folders, and creating one that already exists does nothing,
        // so this can run before each write.
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        File.WriteAllText(full, text);
    }

    public void Dispose()
    {
        // The library is switched back before the folder goes, so Current does not point at
        // deleted files. It returns to Default, not to whatever was current before.
        ContentLibrary.Current = ContentLibrary.Default;
        // The folder holds files and subfolders, which a delete that is not recursive would
        // refuse. Deleting a missing folder throws, so a world is disposed once.
        Directory.Delete(Root, recursive: true);
    }
}
