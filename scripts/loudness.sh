# What a recording of the game's output sounds like, by ffmpeg's EBU R128 meter. Sourced by the scripts that play the game.

# Prints the integrated loudness (LUFS) and the true peak (dBTP) of FILE, or of a stretch of it: from A, for D seconds.
loudness_of() {
  ffmpeg -hide_banner -nostats ${2:+-ss "$2" -t "$3"} -i "$1" -af ebur128=peak=true -f null - 2>&1 |
    awk '/^ +I:/ { loudness = $2 } /^ +Peak:/ { peak = $2 } END { print loudness, peak }'
}

# Whether VALUE lies between LOW and HIGH, both included.
within() { awk -v value="$1" -v low="$2" -v high="$3" 'BEGIN { exit !(value >= low && value <= high) }'; }
